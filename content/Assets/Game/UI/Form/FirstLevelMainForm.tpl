{
  "name": "FirstLevelMainForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    { "type": "FirstLevelMainForm", "windowRoot": "@Window" }
  ],
  "children": [
    {
      "name": "Window",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 0.5],
          "anchorMax": [0.5, 0.5],
          "pivot": [0.5, 0.5],
          "anchoredPosition": [0, -510],
          "sizeDelta": [860, 580]
        },
        {
          "type": "Image",
          "color": "#FFFFFF",
          "sprite": "Assets/Game/UI/Sprites/Panel/Window.png",
          "imageType": "Sliced",
          "raycastTarget": false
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
              "imageType": "Sliced",
              "raycastTarget": false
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
                  "value": "LEVEL 1",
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
          "name": "Ring",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0.5],
              "anchorMax": [0.5, 0.5],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [0, 60],
              "sizeDelta": [220, 220]
            },
            {
              "type": "Image",
              "color": "#2E8BEA",
              "sprite": "Assets/Game/UI/Sprites/Effect/TapRing.png",
              "raycastTarget": false
            },
            { "type": "RectTransformPulse", "amplitude": 0.15, "period": 0.9 }
          ]
        },
        {
          "name": "Hand",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0.5],
              "anchorMax": [0.5, 0.5],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [40, 20],
              "sizeDelta": [190, 190]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Icon/Hand.png",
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
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 70],
              "sizeDelta": [760, 170]
            },
            {
              "type": "Text",
              "value": "Hold to drive the cargo home.\nLet go before sharp curves!",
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
        }
      ]
    }
  ]
}
