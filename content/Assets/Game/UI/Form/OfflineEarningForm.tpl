{
  "name": "OfflineEarningForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "OfflineEarningForm",
      "windowRoot": "@Window",
      "watchAdButton": "@Window/WatchAd",
      "watchAdCoinCountText": "@Window/WatchAd/Count",
      "watchAdCoinMultipleText": "@Window/WatchAd/Multiplier/Text",
      "normalButton": "@Window/Normal",
      "normalCoinCountText": "@Window/Normal/Count"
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
          "sizeDelta": [900, 1100]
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
          "name": "Rays",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [0, -335],
              "sizeDelta": [600, 600]
            },
            {
              "type": "Image",
              "color": "#FFBD2E66",
              "sprite": "Assets/Game/UI/Sprites/Effect/Rays.png",
              "raycastTarget": false
            },
            { "type": "RectTransformRotate", "rotateSpeed": 20 }
          ]
        },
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
                  "sizeDelta": [-60, -40]
                },
                {
                  "type": "Text",
                  "value": "WELCOME BACK!",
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
          "name": "Coin",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -215],
              "sizeDelta": [240, 240]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Icon/Coin.png",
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
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -470],
              "sizeDelta": [720, 140]
            },
            {
              "type": "Text",
              "value": "Your trucks kept earning while you were away!",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 50,
              "color": "#2B3A55",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 30,
              "resizeTextMaxSize": 50,
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "WatchAd",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -650],
              "sizeDelta": [680, 200]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Button/Orange.png",
              "imageType": "Sliced"
            },
            { "type": "Button", "pressedScale": 0.94 },
            { "type": "ClickSoundPlayer" },
            {
              "type": "RewardAdButtonStatusRefresher",
              "targetButton": "@Window/WatchAd",
              "checkInterval": 0.25
            }
          ],
          "children": [
            {
              "name": "Video",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [56, 16],
                  "sizeDelta": [110, 110]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Video.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Count",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-250, 14],
                  "sizeDelta": [300, 110]
                },
                {
                  "type": "Text",
                  "value": "0",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 84,
                  "color": "#FFFFFF",
                  "alignment": "MiddleRight",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 40,
                  "resizeTextMaxSize": 84,
                  "outlineWidth": 6,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -4],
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
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-130, 16],
                  "sizeDelta": [110, 110]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Coin.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Multiplier",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 1],
                  "anchorMax": [1, 1],
                  "pivot": [1, 1],
                  "anchoredPosition": [40, 50],
                  "sizeDelta": [170, 170]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Badge/Multiplier.png",
                  "raycastTarget": false
                }
              ],
              "children": [
                {
                  "name": "Text",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0, 0],
                      "anchorMax": [1, 1],
                      "pivot": [0.5, 0.5],
                      "anchoredPosition": [0, 0],
                      "sizeDelta": [-30, -50]
                    },
                    {
                      "type": "Text",
                      "value": "X3",
                      "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                      "fontSize": 64,
                      "color": "#FFFFFF",
                      "alignment": "MiddleCenter",
                      "resizeTextForBestFit": true,
                      "resizeTextMinSize": 32,
                      "resizeTextMaxSize": 64,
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
        },
        {
          "name": "Normal",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -890],
              "sizeDelta": [560, 170]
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
              "name": "Label",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [56, 14],
                  "sizeDelta": [250, 90]
                },
                {
                  "type": "Text",
                  "value": "COLLECT",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 56,
                  "color": "#FFFFFF",
                  "alignment": "MiddleLeft",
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
            },
            {
              "name": "Count",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-140, 14],
                  "sizeDelta": [170, 90]
                },
                {
                  "type": "Text",
                  "value": "0",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 64,
                  "color": "#FFFFFF",
                  "alignment": "MiddleRight",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 32,
                  "resizeTextMaxSize": 64,
                  "outlineWidth": 4,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -4],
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
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-40, 14],
                  "sizeDelta": [90, 90]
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
      ]
    }
  ]
}
