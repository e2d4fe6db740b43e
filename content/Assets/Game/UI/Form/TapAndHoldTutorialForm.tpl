{
  "name": "TapAndHoldTutorialForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    { "type": "TapAndHoldTutorialForm", "windowRoot": "@Window" }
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
        {
          "type": "Image",
          "color": "#0F1A2E80",
          "sprite": "Assets/Game/UI/Sprites/Common/White.png",
          "raycastTarget": false
        }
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
          "anchoredPosition": [0, -200],
          "sizeDelta": [820, 560]
        }
      ],
      "children": [
        {
          "name": "Ring",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0.5],
              "anchorMax": [0.5, 0.5],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [0, 110],
              "sizeDelta": [260, 260]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Effect/TapRing.png",
              "raycastTarget": false
            },
            { "type": "RectTransformPulse", "amplitude": 0.18, "period": 0.9, "ignoreTimeScale": true }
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
              "anchoredPosition": [50, 60],
              "sizeDelta": [220, 220]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Icon/Hand.png",
              "raycastTarget": false
            },
            { "type": "RectTransformPulse", "amplitude": 0.06, "period": 0.9, "ignoreTimeScale": true }
          ]
        },
        {
          "name": "Title",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 110],
              "sizeDelta": [800, 120]
            },
            {
              "type": "Text",
              "value": "TAP AND HOLD",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 92,
              "color": "#FFFFFF",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 50,
              "resizeTextMaxSize": 92,
              "outlineWidth": 6,
              "outlineColor": "#2B3A55",
              "shadowOffset": [0, -7],
              "shadowColor": "#2B3A5566",
              "raycastTarget": false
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
              "anchoredPosition": [0, 20],
              "sizeDelta": [800, 80]
            },
            {
              "type": "Text",
              "value": "to speed up",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 56,
              "color": "#FFFFFF",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 30,
              "resizeTextMaxSize": 56,
              "outlineWidth": 4,
              "outlineColor": "#2B3A55",
              "shadowOffset": [0, -4],
              "shadowColor": "#2B3A5566",
              "raycastTarget": false
            }
          ]
        }
      ]
    }
  ]
}
