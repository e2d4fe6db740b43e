{
  "name": "ReleaseTapTutorialForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    { "type": "ReleaseTapTutorialForm", "windowRoot": "@Window", "closeButton": "@Window/Close" }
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
          "anchoredPosition": [0, 40],
          "sizeDelta": [860, 860]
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
              "sizeDelta": [620, 150]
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
                  "sizeDelta": [-60, -40]
                },
                {
                  "type": "Text",
                  "value": "LET GO!",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 76,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 40,
                  "resizeTextMaxSize": 76,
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
          "name": "Icon",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -120],
              "sizeDelta": [200, 200]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Icon/Speedometer.png",
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Text",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0.5],
              "anchorMax": [0.5, 0.5],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [0, -40],
              "sizeDelta": [740, 200]
            },
            {
              "type": "Text",
              "value": "Release before sharp curves,\nor the truck tips over.",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 50,
              "color": "#2B3A55",
              "alignment": "MiddleCenter",
              "lineSpacing": 1.1,
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 28,
              "resizeTextMaxSize": 50,
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Close",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 80],
              "sizeDelta": [520, 170]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Button/Green.png",
              "imageType": "Sliced"
            },
            { "type": "Button", "pressedScale": 0.94 },
            { "type": "ClickSoundPlayer" }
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
                  "anchoredPosition": [0, 12],
                  "sizeDelta": [-60, -50]
                },
                {
                  "type": "Text",
                  "value": "GOT IT",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 68,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 36,
                  "resizeTextMaxSize": 68,
                  "outlineWidth": 4,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -5],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            }
          ]
        }
      ]
    }
  ]
}
