{
  "name": "InGameForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "InGameForm",
      "skipButton": "@TopPanel/Skip",
      "pauseButton": "@TopPanel/Pause",
      "levelText": "@TopPanel/Level/Text",
      "levelProgressImage": "@TopPanel/Progress/Fill",
      "fuelIconImage": "@FuelIconRoot/FuelIcon",
      "fuelIconRootRectTransform": "@FuelIconRoot",
      "fuelIconRectTransform": "@FuelIconRoot/FuelIcon",
      "fuelIconDistanceUpToCarHead": 230,
      "fuelProgressImage": "@TopPanel/Fuel/Bar/Fill",
      "lowFuelHintObject": "@TopPanel/Fuel/Low",
      "lowFuelIconGlitterColor": "#E5433A",
      "lowFuelBarColor": "#E5433A",
      "outOfFuelHintObject": "@OutOfFuel",
      "tooFastHintObject": "@TooFast",
      "topPanelRoot": "@TopPanel",
      "topPanelOutsidePoint": "@TopOutside",
      "topPanelInsidePoint": "@TopInside",
      "showAnimationDuration": 0.6,
      "closeAnimationDuration": 0.5
    }
  ],
  "children": [
    {
      "name": "FuelIconRoot",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0, 0],
          "anchorMax": [1, 1],
          "pivot": [0.5, 0.5],
          "anchoredPosition": [0, 0],
          "sizeDelta": [0, 0]
        }
      ],
      "children": [
        {
          "name": "FuelIcon",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0.5],
              "anchorMax": [0.5, 0.5],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [0, 0],
              "sizeDelta": [112, 112]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Icon/Fuel.png",
              "raycastTarget": false
            }
          ]
        }
      ]
    },
    {
      "name": "TopOutside",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 1],
          "anchorMax": [0.5, 1],
          "pivot": [0.5, 1],
          "anchoredPosition": [0, 460],
          "sizeDelta": [10, 10]
        }
      ]
    },
    {
      "name": "TopInside",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 1],
          "anchorMax": [0.5, 1],
          "pivot": [0.5, 1],
          "anchoredPosition": [0, 0],
          "sizeDelta": [10, 10]
        }
      ]
    },
    {
      "name": "TopPanel",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0, 1],
          "anchorMax": [1, 1],
          "pivot": [0.5, 1],
          "anchoredPosition": [0, 0],
          "sizeDelta": [0, 420]
        }
      ],
      "children": [
        {
          "name": "Pause",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 1],
              "anchorMax": [0, 1],
              "pivot": [0, 1],
              "anchoredPosition": [36, -40],
              "sizeDelta": [140, 150]
            },
            { "type": "Image", "color": "#FFFFFF", "sprite": "Assets/Game/UI/Sprites/Button/RoundBlue.png" },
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
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 8],
                  "sizeDelta": [80, 80]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Pause.png",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "Level",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 1],
              "anchorMax": [0, 1],
              "pivot": [0, 1],
              "anchoredPosition": [206, -56],
              "sizeDelta": [300, 104]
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
              "name": "Text",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0],
                  "anchorMax": [1, 1],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 2],
                  "sizeDelta": [-40, 0]
                },
                {
                  "type": "Text",
                  "value": "LEVEL 1",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 54,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 30,
                  "resizeTextMaxSize": 54,
                  "outlineWidth": 3,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -4],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "Skip",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [1, 1],
              "anchorMax": [1, 1],
              "pivot": [1, 1],
              "anchoredPosition": [-36, -196],
              "sizeDelta": [150, 161]
            },
            { "type": "Image", "color": "#FFFFFF", "sprite": "Assets/Game/UI/Sprites/Button/RoundBlue.png" },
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
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 8],
                  "sizeDelta": [84, 84]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Skip.png",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "Progress",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [-40, -210],
              "sizeDelta": [640, 64]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Bar/Frame.png",
              "imageType": "Sliced",
              "raycastTarget": false
            }
          ],
          "children": [
            {
              "name": "Fill",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0],
                  "anchorMax": [1, 1],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [-24, -24]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Bar/FillGreen.png",
                  "imageType": "Filled",
                  "fillMethod": "Horizontal",
                  "fillAmount": 0,
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Flag",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [56, 16],
                  "sizeDelta": [96, 96]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Flag.png",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "Fuel",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [-40, -310],
              "sizeDelta": [640, 90]
            }
          ],
          "children": [
            {
              "name": "Bar",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [540, 56]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Bar/Frame.png",
                  "imageType": "Sliced",
                  "raycastTarget": false
                }
              ],
              "children": [
                {
                  "name": "Fill",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0, 0],
                      "anchorMax": [1, 1],
                      "pivot": [0.5, 0.5],
                      "anchoredPosition": [0, 0],
                      "sizeDelta": [-22, -22]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Bar/FillOrange.png",
                      "imageType": "Filled",
                      "fillMethod": "Horizontal",
                      "fillAmount": 1,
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
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [-6, 0],
                  "sizeDelta": [96, 96]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Fuel.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Low",
              "active": false,
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0],
                  "anchorMax": [0.5, 0],
                  "pivot": [0.5, 0],
                  "anchoredPosition": [50, -56],
                  "sizeDelta": [540, 60]
                },
                {
                  "type": "Text",
                  "value": "LOW FUEL!",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 46,
                  "color": "#E5433A",
                  "alignment": "MiddleCenter",
                  "outlineWidth": 5,
                  "outlineColor": "#FFFFFF",
                  "raycastTarget": false
                }
              ]
            }
          ]
        }
      ]
    },
    {
      "name": "TooFast",
      "active": false,
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 0.5],
          "anchorMax": [0.5, 0.5],
          "pivot": [0.5, 0.5],
          "anchoredPosition": [0, 330],
          "sizeDelta": [780, 170]
        },
        {
          "type": "Image",
          "color": "#FFFFFF",
          "sprite": "Assets/Game/UI/Sprites/Button/Red.png",
          "imageType": "Sliced",
          "raycastTarget": false
        },
        { "type": "RectTransformPulse", "amplitude": 0.05, "period": 0.5 }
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
              "anchoredPosition": [36, 8],
              "sizeDelta": [124, 124]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Icon/Warning.png",
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Title",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 1],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [70, 30],
              "sizeDelta": [-220, -70]
            },
            {
              "type": "Text",
              "value": "TOO FAST!",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 72,
              "color": "#FFFFFF",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 40,
              "resizeTextMaxSize": 72,
              "outlineWidth": 5,
              "outlineColor": "#2B3A55",
              "shadowOffset": [0, -6],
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
              "anchorMin": [0, 0],
              "anchorMax": [1, 1],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [70, -36],
              "sizeDelta": [-220, -110]
            },
            {
              "type": "Text",
              "value": "Let go before the curve",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 38,
              "color": "#FFFFFF",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 24,
              "resizeTextMaxSize": 38,
              "raycastTarget": false
            }
          ]
        }
      ]
    },
    {
      "name": "OutOfFuel",
      "active": false,
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 0.5],
          "anchorMax": [0.5, 0.5],
          "pivot": [0.5, 0.5],
          "anchoredPosition": [0, 330],
          "sizeDelta": [700, 150]
        },
        {
          "type": "Image",
          "color": "#FFFFFF",
          "sprite": "Assets/Game/UI/Sprites/Button/Orange.png",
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
              "anchoredPosition": [0, 10],
              "sizeDelta": [-60, -50]
            },
            {
              "type": "Text",
              "value": "OUT OF FUEL!",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 66,
              "color": "#FFFFFF",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 36,
              "resizeTextMaxSize": 66,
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
