{
  "name": "AppRateForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "AppRateForm",
      "windowRoot": "@Window",
      "starImages": [
        "@Window/Stars/Star1",
        "@Window/Stars/Star2",
        "@Window/Stars/Star3",
        "@Window/Stars/Star4",
        "@Window/Stars/Star5"
      ],
      "submitText": "@Window/Submit/Label",
      "cancelText": "@Window/Cancel",
      "deActiveStarColor": "#D5D9E0",
      "activeStarColor": "#FFBD2E"
    }
  ],
  "children": [
    {
      "name": "Dim",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0, 0],
          "anchorMax": [1, 1],
          "pivot": [0.5, 0.5],
          "anchoredPosition": [0, 0],
          "sizeDelta": [0, 0]
        },
        { "type": "Image", "color": "#0F1A2EB3", "sprite": "Assets/Game/UI/Sprites/Common/White.png" }
      ]
    },
    {
      "name": "Window",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 0.5],
          "anchorMax": [0.5, 0.5],
          "pivot": [0.5, 0.5],
          "anchoredPosition": [0, 20],
          "sizeDelta": [900, 1000]
        },
        {
          "type": "Image",
          "color": "#FFFFFF",
          "sprite": "Assets/Game/UI/Sprites/Panel/Window.png",
          "imageType": "Sliced"
        }
      ],
      "children": [
        {
          "name": "Header",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, 70],
              "sizeDelta": [700, 150]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Panel/Header.png",
              "imageType": "Sliced"
            }
          ],
          "children": [
            {
              "name": "Title",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0],
                  "anchorMax": [1, 1],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 8],
                  "sizeDelta": [-70, -40]
                },
                {
                  "type": "Text",
                  "value": "Enjoying the ride?",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 70,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 40,
                  "resizeTextMaxSize": 70,
                  "outlineWidth": 5,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -6],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "Message",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -130],
              "sizeDelta": [760, 220]
            },
            {
              "type": "Text",
              "value": "Tap the stars to rate Cargoline. Every star helps more drivers find the road!",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 50,
              "color": "#2B3A55",
              "alignment": "MiddleCenter",
              "lineSpacing": 1.1,
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 32,
              "resizeTextMaxSize": 50,
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Stars",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -380],
              "sizeDelta": [760, 170]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Panel/Inset.png",
              "imageType": "Sliced"
            }
          ],
          "children": [
            {
              "name": "Star1",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [-292, 0],
                  "sizeDelta": [136, 136]
                },
                { "type": "Image", "color": "#D5D9E0", "sprite": "Assets/Game/UI/Sprites/Icon/StarWhite.png" },
                { "type": "ClickSoundPlayer" }
              ]
            },
            {
              "name": "Star2",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [-146, 0],
                  "sizeDelta": [136, 136]
                },
                { "type": "Image", "color": "#D5D9E0", "sprite": "Assets/Game/UI/Sprites/Icon/StarWhite.png" },
                { "type": "ClickSoundPlayer" }
              ]
            },
            {
              "name": "Star3",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [136, 136]
                },
                { "type": "Image", "color": "#D5D9E0", "sprite": "Assets/Game/UI/Sprites/Icon/StarWhite.png" },
                { "type": "ClickSoundPlayer" }
              ]
            },
            {
              "name": "Star4",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [146, 0],
                  "sizeDelta": [136, 136]
                },
                { "type": "Image", "color": "#D5D9E0", "sprite": "Assets/Game/UI/Sprites/Icon/StarWhite.png" },
                { "type": "ClickSoundPlayer" }
              ]
            },
            {
              "name": "Star5",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [292, 0],
                  "sizeDelta": [136, 136]
                },
                { "type": "Image", "color": "#D5D9E0", "sprite": "Assets/Game/UI/Sprites/Icon/StarWhite.png" },
                { "type": "ClickSoundPlayer" }
              ]
            }
          ]
        },
        {
          "name": "Submit",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 200],
              "sizeDelta": [620, 170]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Button/Green.png",
              "imageType": "Sliced"
            }
          ],
          "children": [
            {
              "name": "Label",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0],
                  "anchorMax": [1, 1],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 10],
                  "sizeDelta": [0, -20]
                },
                {
                  "type": "Text",
                  "value": "Rate now",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 68,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "outlineWidth": 5,
                  "outlineColor": "#1F5E1A",
                  "shadowOffset": [0, -6],
                  "shadowColor": "#1F5E1A80",
                  "raycastTarget": true
                },
                { "type": "ClickSoundPlayer" }
              ]
            }
          ]
        },
        {
          "name": "Cancel",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 80],
              "sizeDelta": [420, 100]
            },
            {
              "type": "Text",
              "value": "Not now",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 50,
              "color": "#7A869C",
              "alignment": "MiddleCenter",
              "raycastTarget": true
            },
            { "type": "ClickSoundPlayer" }
          ]
        }
      ]
    }
  ]
}
