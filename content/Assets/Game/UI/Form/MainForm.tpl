{
  "name": "MainForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "MainForm",
      "levelText": "@TopPanel/Level",
      "settingButton": "@TopPanel/Settings",
      "topPanelRoot": "@TopPanel",
      "topPanelOutsidePoint": "@TopOutside",
      "topPanelInsidePoint": "@TopInside",
      "leftPanelRoot": "@LeftPanel",
      "leftPanelOutsidePoint": "@LeftOutside",
      "leftPanelInsidePoint": "@LeftInside",
      "bottomPanelRoot": "@BottomPanel",
      "bottomPanelOutsidePoint": "@BottomOutside",
      "bottomPanelInsidePoint": "@BottomInside",
      "upgradeButtons": ["@BottomPanel/Fuel", "@BottomPanel/Power", "@BottomPanel/Earning"],
      "allStaticElements": ["@BottomPanel/Fuel", "@BottomPanel/Power", "@BottomPanel/Earning", "@LeftPanel"]
    }
  ],
  "children": [
    {
      "name": "TopOutside",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 1],
          "anchorMax": [0.5, 1],
          "pivot": [0.5, 1],
          "anchoredPosition": [0, 420],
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
      "name": "LeftOutside",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0, 0.5],
          "anchorMax": [0, 0.5],
          "pivot": [0, 0.5],
          "anchoredPosition": [-420, 120],
          "sizeDelta": [10, 10]
        }
      ]
    },
    {
      "name": "LeftInside",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0, 0.5],
          "anchorMax": [0, 0.5],
          "pivot": [0, 0.5],
          "anchoredPosition": [0, 120],
          "sizeDelta": [10, 10]
        }
      ]
    },
    {
      "name": "BottomOutside",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 0],
          "anchorMax": [0.5, 0],
          "pivot": [0.5, 0],
          "anchoredPosition": [0, -700],
          "sizeDelta": [10, 10]
        }
      ]
    },
    {
      "name": "BottomInside",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0.5, 0],
          "anchorMax": [0.5, 0],
          "pivot": [0.5, 0],
          "anchoredPosition": [0, 190],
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
          "sizeDelta": [0, 400]
        }
      ],
      "children": [
        {
          "name": "Settings",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 1],
              "anchorMax": [0, 1],
              "pivot": [0, 1],
              "anchoredPosition": [36, -40],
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
                  "sprite": "Assets/Game/UI/Sprites/Icon/Settings.png",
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
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -190],
              "sizeDelta": [800, 150]
            },
            {
              "type": "Text",
              "value": "LEVEL 1",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 120,
              "color": "#FFFFFF",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 60,
              "resizeTextMaxSize": 120,
              "outlineWidth": 8,
              "outlineColor": "#2B3A55",
              "shadowOffset": [0, -10],
              "shadowColor": "#2B3A5566",
              "raycastTarget": false
            }
          ]
        }
      ]
    },
    {
      "name": "LeftPanel",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0, 0.5],
          "anchorMax": [0, 0.5],
          "pivot": [0, 0.5],
          "anchoredPosition": [0, 120],
          "sizeDelta": [330, 400]
        },
        {
          "type": "ChangeCarPanel",
          "bgPanelWithUnlockTimerObject": "@LeftPanel/WithTimer",
          "bgPanelOnlyButtonObject": "@LeftPanel/OnlyButton",
          "changeCarButton": "@LeftPanel/Button",
          "timerText": "@LeftPanel/WithTimer/Timer",
          "carHeadIconImage": "@LeftPanel/Button/Truck"
        }
      ],
      "children": [
        {
          "name": "OnlyButton",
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
          ]
        },
        {
          "name": "WithTimer",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [36, 0],
              "sizeDelta": [280, 130]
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
              "name": "Label",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, -8],
                  "sizeDelta": [240, 50]
                },
                {
                  "type": "Text",
                  "value": "NEW TRUCK IN",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 30,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 20,
                  "resizeTextMaxSize": 30,
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Timer",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0],
                  "anchorMax": [0.5, 0],
                  "pivot": [0.5, 0],
                  "anchoredPosition": [0, 12],
                  "sizeDelta": [250, 70]
                },
                {
                  "type": "Text",
                  "value": "00:00:00",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 50,
                  "color": "#FFBD2E",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 30,
                  "resizeTextMaxSize": 50,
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
          "name": "Button",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [36, 0],
              "sizeDelta": [280, 260]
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
              "name": "Truck",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 24],
                  "sizeDelta": [240, 160]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/CarHeadIcon/Truck_02.png",
                  "preserveAspect": true,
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
                  "anchorMin": [0.5, 0],
                  "anchorMax": [0.5, 0],
                  "pivot": [0.5, 0],
                  "anchoredPosition": [0, 34],
                  "sizeDelta": [250, 60]
                },
                {
                  "type": "Text",
                  "value": "TRUCKS",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 44,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 26,
                  "resizeTextMaxSize": 44,
                  "outlineWidth": 3,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -3],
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
      "name": "BottomPanel",
      "layer": 5,
      "components": [
        {
          "type": "RectTransform",
          "anchorMin": [0, 0],
          "anchorMax": [1, 0],
          "pivot": [0.5, 0],
          "anchoredPosition": [0, 190],
          "sizeDelta": [0, 560]
        }
      ],
      "children": [
        {
          "name": "Hold",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, 20],
              "sizeDelta": [900, 110]
            },
            {
              "type": "Text",
              "value": "HOLD TO DRIVE",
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
            },
            { "type": "RectTransformPulse", "amplitude": 0.04, "period": 1.2 }
          ]
        },
        {
          "name": "Fuel",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [-340, 40],
              "sizeDelta": [310, 380]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Button/Yellow.png",
              "imageType": "Sliced"
            },
            { "type": "Button", "pressedScale": 0.94 },
            { "type": "ClickSoundPlayer" },
            {
              "type": "UpgradeButton",
              "button": "@BottomPanel/Fuel",
              "propertyType": "Fuel",
              "graphics": ["@BottomPanel/Fuel", "@BottomPanel/Fuel/Icon", "@BottomPanel/Fuel/Ad"],
              "levelText": "@BottomPanel/Fuel/Level",
              "priceText": "@BottomPanel/Fuel/Price",
              "upgradeHintText": "@BottomPanel/Fuel/Hint",
              "upgradeHintStartPoint": "@BottomPanel/Fuel/HintStart",
              "upgradeHintEndPoint": "@BottomPanel/Fuel/HintEnd",
              "upgradeByCoinStyleObjects": ["@BottomPanel/Fuel/Price"],
              "upgradeByAdStyleObjects": ["@BottomPanel/Fuel/Ad"]
            }
          ],
          "children": [
            {
              "name": "Title",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, -22],
                  "sizeDelta": [280, 70]
                },
                {
                  "type": "Text",
                  "value": "FUEL",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 50,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 30,
                  "resizeTextMaxSize": 50,
                  "outlineWidth": 3,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -4],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Icon",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 34],
                  "sizeDelta": [140, 140]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Fuel.png",
                  "preserveAspect": true,
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Level",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, -62],
                  "sizeDelta": [280, 56]
                },
                {
                  "type": "Text",
                  "value": "LEVEL 1",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 38,
                  "color": "#2B3A55",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 24,
                  "resizeTextMaxSize": 38,
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Price",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0],
                  "anchorMax": [0.5, 0],
                  "pivot": [0.5, 0],
                  "anchoredPosition": [0, 40],
                  "sizeDelta": [280, 80]
                },
                {
                  "type": "Text",
                  "value": "$75",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 60,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 32,
                  "resizeTextMaxSize": 60,
                  "outlineWidth": 4,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -5],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Ad",
              "active": false,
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
                      "anchorMin": [0.5, 1],
                      "anchorMax": [0.5, 1],
                      "pivot": [0.5, 1],
                      "anchoredPosition": [0, -22],
                      "sizeDelta": [280, 70]
                    },
                    {
                      "type": "Text",
                      "value": "FUEL",
                      "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                      "fontSize": 50,
                      "color": "#FFFFFF",
                      "alignment": "MiddleCenter",
                      "resizeTextForBestFit": true,
                      "resizeTextMinSize": 30,
                      "resizeTextMaxSize": 50,
                      "outlineWidth": 3,
                      "outlineColor": "#2B3A55",
                      "shadowOffset": [0, -4],
                      "shadowColor": "#2B3A5566",
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Icon",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0.5],
                      "anchorMax": [0.5, 0.5],
                      "pivot": [0.5, 0.5],
                      "anchoredPosition": [0, 34],
                      "sizeDelta": [140, 140]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Icon/Fuel.png",
                      "preserveAspect": true,
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Video",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0],
                      "anchorMax": [0.5, 0],
                      "pivot": [0.5, 0],
                      "anchoredPosition": [-62, 44],
                      "sizeDelta": [84, 84]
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
                  "name": "Free",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0],
                      "anchorMax": [0.5, 0],
                      "pivot": [0.5, 0],
                      "anchoredPosition": [40, 40],
                      "sizeDelta": [160, 80]
                    },
                    {
                      "type": "Text",
                      "value": "FREE",
                      "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                      "fontSize": 52,
                      "color": "#FFFFFF",
                      "alignment": "MiddleCenter",
                      "resizeTextForBestFit": true,
                      "resizeTextMinSize": 30,
                      "resizeTextMaxSize": 52,
                      "outlineWidth": 3,
                      "outlineColor": "#2B3A55",
                      "shadowOffset": [0, -4],
                      "shadowColor": "#2B3A5566",
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Badge",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [1, 1],
                      "anchorMax": [1, 1],
                      "pivot": [1, 1],
                      "anchoredPosition": [26, 26],
                      "sizeDelta": [96, 96]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Badge/Ad.png",
                      "raycastTarget": false
                    }
                  ]
                }
              ]
            },
            {
              "name": "HintStart",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 10],
                  "sizeDelta": [10, 10]
                }
              ]
            },
            {
              "name": "HintEnd",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 150],
                  "sizeDelta": [10, 10]
                }
              ]
            },
            {
              "name": "Hint",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 10],
                  "sizeDelta": [320, 80]
                },
                {
                  "type": "Text",
                  "value": "\u002B1 LEVEL",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 54,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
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
          "name": "Power",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 40],
              "sizeDelta": [310, 380]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Button/Yellow.png",
              "imageType": "Sliced"
            },
            { "type": "Button", "pressedScale": 0.94 },
            { "type": "ClickSoundPlayer" },
            {
              "type": "UpgradeButton",
              "button": "@BottomPanel/Power",
              "propertyType": "Power",
              "graphics": ["@BottomPanel/Power", "@BottomPanel/Power/Icon", "@BottomPanel/Power/Ad"],
              "levelText": "@BottomPanel/Power/Level",
              "priceText": "@BottomPanel/Power/Price",
              "upgradeHintText": "@BottomPanel/Power/Hint",
              "upgradeHintStartPoint": "@BottomPanel/Power/HintStart",
              "upgradeHintEndPoint": "@BottomPanel/Power/HintEnd",
              "upgradeByCoinStyleObjects": ["@BottomPanel/Power/Price"],
              "upgradeByAdStyleObjects": ["@BottomPanel/Power/Ad"]
            }
          ],
          "children": [
            {
              "name": "Title",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, -22],
                  "sizeDelta": [280, 70]
                },
                {
                  "type": "Text",
                  "value": "POWER",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 50,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 30,
                  "resizeTextMaxSize": 50,
                  "outlineWidth": 3,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -4],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Icon",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 34],
                  "sizeDelta": [140, 140]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Power.png",
                  "preserveAspect": true,
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Level",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, -62],
                  "sizeDelta": [280, 56]
                },
                {
                  "type": "Text",
                  "value": "LEVEL 1",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 38,
                  "color": "#2B3A55",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 24,
                  "resizeTextMaxSize": 38,
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Price",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0],
                  "anchorMax": [0.5, 0],
                  "pivot": [0.5, 0],
                  "anchoredPosition": [0, 40],
                  "sizeDelta": [280, 80]
                },
                {
                  "type": "Text",
                  "value": "$75",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 60,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 32,
                  "resizeTextMaxSize": 60,
                  "outlineWidth": 4,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -5],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Ad",
              "active": false,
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
                      "anchorMin": [0.5, 1],
                      "anchorMax": [0.5, 1],
                      "pivot": [0.5, 1],
                      "anchoredPosition": [0, -22],
                      "sizeDelta": [280, 70]
                    },
                    {
                      "type": "Text",
                      "value": "POWER",
                      "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                      "fontSize": 50,
                      "color": "#FFFFFF",
                      "alignment": "MiddleCenter",
                      "resizeTextForBestFit": true,
                      "resizeTextMinSize": 30,
                      "resizeTextMaxSize": 50,
                      "outlineWidth": 3,
                      "outlineColor": "#2B3A55",
                      "shadowOffset": [0, -4],
                      "shadowColor": "#2B3A5566",
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Icon",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0.5],
                      "anchorMax": [0.5, 0.5],
                      "pivot": [0.5, 0.5],
                      "anchoredPosition": [0, 34],
                      "sizeDelta": [140, 140]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Icon/Power.png",
                      "preserveAspect": true,
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Video",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0],
                      "anchorMax": [0.5, 0],
                      "pivot": [0.5, 0],
                      "anchoredPosition": [-62, 44],
                      "sizeDelta": [84, 84]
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
                  "name": "Free",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0],
                      "anchorMax": [0.5, 0],
                      "pivot": [0.5, 0],
                      "anchoredPosition": [40, 40],
                      "sizeDelta": [160, 80]
                    },
                    {
                      "type": "Text",
                      "value": "FREE",
                      "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                      "fontSize": 52,
                      "color": "#FFFFFF",
                      "alignment": "MiddleCenter",
                      "resizeTextForBestFit": true,
                      "resizeTextMinSize": 30,
                      "resizeTextMaxSize": 52,
                      "outlineWidth": 3,
                      "outlineColor": "#2B3A55",
                      "shadowOffset": [0, -4],
                      "shadowColor": "#2B3A5566",
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Badge",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [1, 1],
                      "anchorMax": [1, 1],
                      "pivot": [1, 1],
                      "anchoredPosition": [26, 26],
                      "sizeDelta": [96, 96]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Badge/Ad.png",
                      "raycastTarget": false
                    }
                  ]
                }
              ]
            },
            {
              "name": "HintStart",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 10],
                  "sizeDelta": [10, 10]
                }
              ]
            },
            {
              "name": "HintEnd",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 150],
                  "sizeDelta": [10, 10]
                }
              ]
            },
            {
              "name": "Hint",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 10],
                  "sizeDelta": [320, 80]
                },
                {
                  "type": "Text",
                  "value": "\u002B1 LEVEL",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 54,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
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
          "name": "Earning",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [340, 40],
              "sizeDelta": [310, 380]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Button/Yellow.png",
              "imageType": "Sliced"
            },
            { "type": "Button", "pressedScale": 0.94 },
            { "type": "ClickSoundPlayer" },
            {
              "type": "UpgradeButton",
              "button": "@BottomPanel/Earning",
              "propertyType": "Earning",
              "graphics": ["@BottomPanel/Earning", "@BottomPanel/Earning/Icon", "@BottomPanel/Earning/Ad"],
              "levelText": "@BottomPanel/Earning/Level",
              "priceText": "@BottomPanel/Earning/Price",
              "upgradeHintText": "@BottomPanel/Earning/Hint",
              "upgradeHintStartPoint": "@BottomPanel/Earning/HintStart",
              "upgradeHintEndPoint": "@BottomPanel/Earning/HintEnd",
              "upgradeByCoinStyleObjects": ["@BottomPanel/Earning/Price"],
              "upgradeByAdStyleObjects": ["@BottomPanel/Earning/Ad"]
            }
          ],
          "children": [
            {
              "name": "Title",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, -22],
                  "sizeDelta": [280, 70]
                },
                {
                  "type": "Text",
                  "value": "EARNING",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 50,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 30,
                  "resizeTextMaxSize": 50,
                  "outlineWidth": 3,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -4],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Icon",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 34],
                  "sizeDelta": [140, 140]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Earning.png",
                  "preserveAspect": true,
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Level",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0.5],
                  "anchorMax": [0.5, 0.5],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, -62],
                  "sizeDelta": [280, 56]
                },
                {
                  "type": "Text",
                  "value": "LEVEL 1",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 38,
                  "color": "#2B3A55",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 24,
                  "resizeTextMaxSize": 38,
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Price",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0],
                  "anchorMax": [0.5, 0],
                  "pivot": [0.5, 0],
                  "anchoredPosition": [0, 40],
                  "sizeDelta": [280, 80]
                },
                {
                  "type": "Text",
                  "value": "$75",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 60,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 32,
                  "resizeTextMaxSize": 60,
                  "outlineWidth": 4,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -5],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Ad",
              "active": false,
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
                      "anchorMin": [0.5, 1],
                      "anchorMax": [0.5, 1],
                      "pivot": [0.5, 1],
                      "anchoredPosition": [0, -22],
                      "sizeDelta": [280, 70]
                    },
                    {
                      "type": "Text",
                      "value": "EARNING",
                      "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                      "fontSize": 50,
                      "color": "#FFFFFF",
                      "alignment": "MiddleCenter",
                      "resizeTextForBestFit": true,
                      "resizeTextMinSize": 30,
                      "resizeTextMaxSize": 50,
                      "outlineWidth": 3,
                      "outlineColor": "#2B3A55",
                      "shadowOffset": [0, -4],
                      "shadowColor": "#2B3A5566",
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Icon",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0.5],
                      "anchorMax": [0.5, 0.5],
                      "pivot": [0.5, 0.5],
                      "anchoredPosition": [0, 34],
                      "sizeDelta": [140, 140]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Icon/Earning.png",
                      "preserveAspect": true,
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Video",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0],
                      "anchorMax": [0.5, 0],
                      "pivot": [0.5, 0],
                      "anchoredPosition": [-62, 44],
                      "sizeDelta": [84, 84]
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
                  "name": "Free",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0.5, 0],
                      "anchorMax": [0.5, 0],
                      "pivot": [0.5, 0],
                      "anchoredPosition": [40, 40],
                      "sizeDelta": [160, 80]
                    },
                    {
                      "type": "Text",
                      "value": "FREE",
                      "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                      "fontSize": 52,
                      "color": "#FFFFFF",
                      "alignment": "MiddleCenter",
                      "resizeTextForBestFit": true,
                      "resizeTextMinSize": 30,
                      "resizeTextMaxSize": 52,
                      "outlineWidth": 3,
                      "outlineColor": "#2B3A55",
                      "shadowOffset": [0, -4],
                      "shadowColor": "#2B3A5566",
                      "raycastTarget": false
                    }
                  ]
                },
                {
                  "name": "Badge",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [1, 1],
                      "anchorMax": [1, 1],
                      "pivot": [1, 1],
                      "anchoredPosition": [26, 26],
                      "sizeDelta": [96, 96]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Badge/Ad.png",
                      "raycastTarget": false
                    }
                  ]
                }
              ]
            },
            {
              "name": "HintStart",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 10],
                  "sizeDelta": [10, 10]
                }
              ]
            },
            {
              "name": "HintEnd",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 150],
                  "sizeDelta": [10, 10]
                }
              ]
            },
            {
              "name": "Hint",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 10],
                  "sizeDelta": [320, 80]
                },
                {
                  "type": "Text",
                  "value": "\u002B1 LEVEL",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 54,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "outlineWidth": 3,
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
  ]
}
