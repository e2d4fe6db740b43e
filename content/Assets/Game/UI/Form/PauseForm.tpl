{
  "name": "PauseForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "PauseForm",
      "windowRoot": "@Window",
      "resumeButton": "@Window/Resume",
      "settingButton": "@Window/Settings"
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
          "anchoredPosition": [0, 40],
          "sizeDelta": [780, 720]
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
              "sizeDelta": [560, 150]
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
                  "value": "Paused",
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
          "name": "Resume",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -150],
              "sizeDelta": [600, 180]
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
              "name": "Icon",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [60, 8],
                  "sizeDelta": [96, 96]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Play.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Label",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0],
                  "anchorMax": [1, 1],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [50, 10],
                  "sizeDelta": [-120, -20]
                },
                {
                  "type": "Text",
                  "value": "Resume",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 72,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "outlineWidth": 5,
                  "outlineColor": "#1F5E1A",
                  "shadowOffset": [0, -6],
                  "shadowColor": "#1F5E1A80",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "Settings",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -360],
              "sizeDelta": [600, 180]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Button/Blue.png",
              "imageType": "Sliced"
            },
            { "type": "Button", "pressedScale": 0.94 },
            { "type": "ClickSoundPlayer" }
          ],
          "children": [
            {
              "name": "Icon",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [60, 8],
                  "sizeDelta": [96, 96]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Settings.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Label",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0],
                  "anchorMax": [1, 1],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [50, 10],
                  "sizeDelta": [-120, -20]
                },
                {
                  "type": "Text",
                  "value": "Settings",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 72,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "outlineWidth": 5,
                  "outlineColor": "#1D4E8C",
                  "shadowOffset": [0, -6],
                  "shadowColor": "#1D4E8C80",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "Hint",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 100],
              "sizeDelta": [640, 70]
            },
            {
              "type": "Text",
              "value": "Esc to drive on",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 44,
              "color": "#7A869C",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 28,
              "resizeTextMaxSize": 44,
              "raycastTarget": false
            }
          ]
        }
      ]
    }
  ]
}
