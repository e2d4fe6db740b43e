{
  "name": "ChooseCarForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "ChooseCarForm",
      "windowRoot": "@Window",
      "carScrollList": "@Window/List",
      "closeButton": "@Window/Close",
      "mediationDebugClickButton": "@Window/Header/DebugClick"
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
          "anchoredPosition": [0, -50],
          "sizeDelta": [1000, 1440]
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
          "name": "List",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 1],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [0, -45],
              "sizeDelta": [-70, -190]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Panel/Inset.png",
              "imageType": "Sliced"
            },
            { "type": "RectMask" },
            { "type": "ScrollRect", "content": "@Window/List/Content", "horizontal": false },
            {
              "type": "ScrollListEnhancement",
              "itemSize": [900, 300],
              "padding": { "left": 0, "top": 16, "right": 0, "bottom": 16 },
              "space": 14,
              "scrollViewRoot": "@Window/List",
              "scrollContentRoot": "@Window/List/Content",
              "listTemplateRectTransform": "@Window/List/Content/Row"
            }
          ],
          "children": [
            {
              "name": "Content",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 1],
                  "anchorMax": [1, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [0, 1000]
                }
              ],
              "children": [
                {
                  "name": "Row",
                  "layer": 5,
                  "components": [
                    {
                      "type": "RectTransform",
                      "anchorMin": [0, 1],
                      "anchorMax": [1, 1],
                      "pivot": [0.5, 1],
                      "anchoredPosition": [0, 0],
                      "sizeDelta": [-30, 300]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Panel/Row.png",
                      "imageType": "Sliced"
                    },
                    {
                      "type": "CarPanel",
                      "rootTransform": "@Window/List/Content/Row",
                      "nameText": "@Window/List/Content/Row/Name",
                      "iconImage": "@Window/List/Content/Row/Icon",
                      "energyBarImage": "@Window/List/Content/Row/EnergyFill",
                      "balanceBarImage": "@Window/List/Content/Row/BalanceFill",
                      "chooseButton": "@Window/List/Content/Row/Choose",
                      "tryButton": "@Window/List/Content/Row/Try",
                      "inUseObject": "@Window/List/Content/Row/InUse",
                      "unlockCountdownText": "@Window/List/Content/Row/Countdown"
                    }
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
                          "anchoredPosition": [24, 8],
                          "sizeDelta": [270, 180]
                        },
                        {
                          "type": "Image",
                          "color": "#FFFFFF",
                          "sprite": "Assets/Game/UI/Sprites/CarHeadIcon/Truck_01.png",
                          "preserveAspect": true,
                          "raycastTarget": false
                        }
                      ]
                    },
                    {
                      "name": "EnergyBar",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [0, 0.5],
                          "anchorMax": [0, 0.5],
                          "pivot": [0, 0.5],
                          "anchoredPosition": [470, -4],
                          "sizeDelta": [180, 44]
                        },
                        {
                          "type": "Image",
                          "color": "#FFFFFF",
                          "sprite": "Assets/Game/UI/Sprites/Bar/Frame.png",
                          "imageType": "Sliced",
                          "raycastTarget": false
                        }
                      ]
                    },
                    {
                      "name": "BalanceBar",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [0, 0.5],
                          "anchorMax": [0, 0.5],
                          "pivot": [0, 0.5],
                          "anchoredPosition": [470, -76],
                          "sizeDelta": [180, 44]
                        },
                        {
                          "type": "Image",
                          "color": "#FFFFFF",
                          "sprite": "Assets/Game/UI/Sprites/Bar/Frame.png",
                          "imageType": "Sliced",
                          "raycastTarget": false
                        }
                      ]
                    },
                    {
                      "name": "EnergyFill",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [0, 0.5],
                          "anchorMax": [0, 0.5],
                          "pivot": [0, 0.5],
                          "anchoredPosition": [478, -4],
                          "sizeDelta": [164, 28]
                        },
                        {
                          "type": "Image",
                          "color": "#FFFFFF",
                          "sprite": "Assets/Game/UI/Sprites/Bar/FillOrange.png",
                          "imageType": "Filled",
                          "fillMethod": "Horizontal",
                          "fillAmount": 0,
                          "raycastTarget": false
                        }
                      ]
                    },
                    {
                      "name": "BalanceFill",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [0, 0.5],
                          "anchorMax": [0, 0.5],
                          "pivot": [0, 0.5],
                          "anchoredPosition": [478, -76],
                          "sizeDelta": [164, 28]
                        },
                        {
                          "type": "Image",
                          "color": "#FFFFFF",
                          "sprite": "Assets/Game/UI/Sprites/Bar/FillBlue.png",
                          "imageType": "Filled",
                          "fillMethod": "Horizontal",
                          "fillAmount": 0,
                          "raycastTarget": false
                        }
                      ]
                    },
                    {
                      "name": "Choose",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [1, 0.5],
                          "anchorMax": [1, 0.5],
                          "pivot": [1, 0.5],
                          "anchoredPosition": [-24, -40],
                          "sizeDelta": [230, 136]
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
                              "anchoredPosition": [0, 8],
                              "sizeDelta": [-40, -50]
                            },
                            {
                              "type": "Text",
                              "value": "CHOOSE",
                              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                              "fontSize": 48,
                              "color": "#FFFFFF",
                              "alignment": "MiddleCenter",
                              "resizeTextForBestFit": true,
                              "resizeTextMinSize": 28,
                              "resizeTextMaxSize": 48,
                              "outlineWidth": 4,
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
                      "name": "Try",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [1, 0.5],
                          "anchorMax": [1, 0.5],
                          "pivot": [1, 0.5],
                          "anchoredPosition": [-24, -40],
                          "sizeDelta": [230, 136]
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
                          "targetButton": "@Window/List/Content/Row/Try",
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
                              "anchoredPosition": [28, 8],
                              "sizeDelta": [72, 72]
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
                          "name": "Label",
                          "layer": 5,
                          "components": [
                            {
                              "type": "RectTransform",
                              "anchorMin": [0, 0],
                              "anchorMax": [1, 1],
                              "pivot": [0.5, 0.5],
                              "anchoredPosition": [44, 8],
                              "sizeDelta": [-124, -50]
                            },
                            {
                              "type": "Text",
                              "value": "TRY",
                              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                              "fontSize": 50,
                              "color": "#FFFFFF",
                              "alignment": "MiddleCenter",
                              "resizeTextForBestFit": true,
                              "resizeTextMinSize": 28,
                              "resizeTextMaxSize": 50,
                              "outlineWidth": 4,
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
                      "name": "Name",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [0, 0.5],
                          "anchorMax": [0, 0.5],
                          "pivot": [0, 0.5],
                          "anchoredPosition": [316, 78],
                          "sizeDelta": [330, 76]
                        },
                        {
                          "type": "Text",
                          "value": "Rookie",
                          "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                          "fontSize": 58,
                          "color": "#2B3A55",
                          "alignment": "MiddleLeft",
                          "resizeTextForBestFit": true,
                          "resizeTextMinSize": 34,
                          "resizeTextMaxSize": 58,
                          "raycastTarget": false
                        }
                      ]
                    },
                    {
                      "name": "EnergyLabel",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [0, 0.5],
                          "anchorMax": [0, 0.5],
                          "pivot": [0, 0.5],
                          "anchoredPosition": [316, -4],
                          "sizeDelta": [150, 50]
                        },
                        {
                          "type": "Text",
                          "value": "ENERGY",
                          "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                          "fontSize": 32,
                          "color": "#7A869C",
                          "alignment": "MiddleLeft",
                          "resizeTextForBestFit": true,
                          "resizeTextMinSize": 20,
                          "resizeTextMaxSize": 32,
                          "raycastTarget": false
                        }
                      ]
                    },
                    {
                      "name": "BalanceLabel",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [0, 0.5],
                          "anchorMax": [0, 0.5],
                          "pivot": [0, 0.5],
                          "anchoredPosition": [316, -76],
                          "sizeDelta": [150, 50]
                        },
                        {
                          "type": "Text",
                          "value": "BALANCE",
                          "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                          "fontSize": 32,
                          "color": "#7A869C",
                          "alignment": "MiddleLeft",
                          "resizeTextForBestFit": true,
                          "resizeTextMinSize": 20,
                          "resizeTextMaxSize": 32,
                          "raycastTarget": false
                        }
                      ]
                    },
                    {
                      "name": "Countdown",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [1, 1],
                          "anchorMax": [1, 1],
                          "pivot": [1, 1],
                          "anchoredPosition": [-24, -22],
                          "sizeDelta": [230, 70]
                        },
                        {
                          "type": "Text",
                          "value": "12:00:00",
                          "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                          "fontSize": 44,
                          "color": "#2B3A55",
                          "alignment": "MiddleRight",
                          "resizeTextForBestFit": true,
                          "resizeTextMinSize": 26,
                          "resizeTextMaxSize": 44,
                          "raycastTarget": false
                        }
                      ],
                      "children": [
                        {
                          "name": "Lock",
                          "layer": 5,
                          "components": [
                            {
                              "type": "RectTransform",
                              "anchorMin": [0, 0.5],
                              "anchorMax": [0, 0.5],
                              "pivot": [0, 0.5],
                              "anchoredPosition": [-14, 2],
                              "sizeDelta": [56, 56]
                            },
                            {
                              "type": "Image",
                              "color": "#FFFFFF",
                              "sprite": "Assets/Game/UI/Sprites/Icon/Lock.png",
                              "raycastTarget": false
                            }
                          ]
                        }
                      ]
                    },
                    {
                      "name": "InUse",
                      "layer": 5,
                      "components": [
                        {
                          "type": "RectTransform",
                          "anchorMin": [1, 1],
                          "anchorMax": [1, 1],
                          "pivot": [1, 1],
                          "anchoredPosition": [-24, -22],
                          "sizeDelta": [230, 70]
                        },
                        {
                          "type": "Image",
                          "color": "#3DBE5A",
                          "sprite": "Assets/Game/UI/Sprites/Common/Rounded.png",
                          "imageType": "Sliced",
                          "raycastTarget": false
                        }
                      ],
                      "children": [
                        {
                          "name": "Check",
                          "layer": 5,
                          "components": [
                            {
                              "type": "RectTransform",
                              "anchorMin": [0, 0.5],
                              "anchorMax": [0, 0.5],
                              "pivot": [0, 0.5],
                              "anchoredPosition": [12, 0],
                              "sizeDelta": [52, 52]
                            },
                            {
                              "type": "Image",
                              "color": "#FFFFFF",
                              "sprite": "Assets/Game/UI/Sprites/Icon/Check.png",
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
                              "anchoredPosition": [28, 2],
                              "sizeDelta": [-76, -8]
                            },
                            {
                              "type": "Text",
                              "value": "IN USE",
                              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                              "fontSize": 40,
                              "color": "#FFFFFF",
                              "alignment": "MiddleCenter",
                              "resizeTextForBestFit": true,
                              "resizeTextMinSize": 24,
                              "resizeTextMaxSize": 40,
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
                  "value": "CHOOSE TRUCK",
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
            },
            {
              "name": "DebugClick",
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
                { "type": "EmptyButton" },
                { "type": "MultiClickInvoker", "validClickTimes": 2, "validClickInterval": 1 }
              ]
            }
          ]
        },
        {
          "name": "Close",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [1, 1],
              "anchorMax": [1, 1],
              "pivot": [1, 1],
              "anchoredPosition": [50, 60],
              "sizeDelta": [150, 161]
            },
            { "type": "Image", "color": "#FFFFFF", "sprite": "Assets/Game/UI/Sprites/Button/RoundRed.png" },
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
                  "anchoredPosition": [0, 6],
                  "sizeDelta": [84, 84]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Icon/Close.png",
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
