{
  "name": "CoinForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "CoinForm",
      "coinCountText": "@Counter/Count",
      "burstCoinTemplate": "@BurstCoin",
      "burstCoinEndPoint": "@Counter/Coin",
      "burstCoinStartSpawnRange": 60,
      "burstCoinStartControlPointRange": 260,
      "burstCoinEndRange": 20,
      "burstCoinEndControlPointRange": 260
    }
  ],
  "children": [
    {
      "name": "Counter",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [1, 1],
          "anchorMax": [1, 1],
          "pivot": [1, 1],
          "anchoredPosition": [-36, -56],
          "sizeDelta": [330, 104]
        },
        {
          "type": "Image",
          "color": "#FFFFFF",
          "sprite": "Assets/Game/UI/Sprites/Panel/HudPill.png",
          "imageType": "Sliced",
          "raycastTarget": false
        }
      ],
      "children": [
        {
          "name": "Count",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 1],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [-30, 2],
              "sizeDelta": [-120, 0]
            },
            {
              "type": "Text",
              "value": "0",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 62,
              "color": "#FFFFFF",
              "alignment": "MiddleRight",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 36,
              "resizeTextMaxSize": 62,
              "outlineWidth": 4,
              "outlineColor": "#2B3A55",
              "shadowOffset": [0, -5],
              "shadowColor": "#2B3A5566",
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Coin",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0.5],
              "anchorMax": [0, 0.5],
              "pivot": [0, 0.5],
              "anchoredPosition": [-26, 4],
              "sizeDelta": [124, 124]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Icon/Coin.png",
              "raycastTarget": false
            }
          ]
        }
      ]
    },
    {
      "name": "BurstCoin",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 0.5],
          "anchorMax": [0.5, 0.5],
          "pivot": [0.5, 0.5],
          "anchoredPosition": [0, 0],
          "sizeDelta": [96, 96]
        },
        {
          "type": "Image",
          "color": "#FFFFFF",
          "sprite": "Assets/Game/UI/Sprites/Icon/Coin.png",
          "raycastTarget": false
        }
      ]
    }
  ]
}
