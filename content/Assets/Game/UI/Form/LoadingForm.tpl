{
  "name": "LoadingForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "LoadingForm",
      "rootObject": "@Root",
      "progressText": "@Root/Progress/Percent",
      "progressFill": "@Root/Progress/Bar/Fill"
    }
  ],
  "children": [
    {
      "name": "Root",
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
          "name": "Sky",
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
            { "type": "Image", "color": "#5CB6F5", "sprite": "Assets/Game/UI/Sprites/Common/White.png" }
          ]
        },
        {
          "name": "Haze",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 560],
              "sizeDelta": [0, 700]
            },
            {
              "type": "Image",
              "color": "#BFE6FF99",
              "sprite": "Assets/Game/UI/Sprites/Effect/Glow.png",
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "CloudLeft",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [-300, -300],
              "sizeDelta": [300, 140]
            }
          ],
          "children": [
            {
              "name": "A",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.3, 0.4],
                  "anchorMax": [0.3, 0.4],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [150, 150]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFFE6",
                  "sprite": "Assets/Game/UI/Sprites/Common/Circle.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "B",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.55, 0.6],
                  "anchorMax": [0.55, 0.6],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [190, 190]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFFE6",
                  "sprite": "Assets/Game/UI/Sprites/Common/Circle.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "C",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.8, 0.4],
                  "anchorMax": [0.8, 0.4],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [140, 140]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFFE6",
                  "sprite": "Assets/Game/UI/Sprites/Common/Circle.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Base",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.55, 0.25],
                  "anchorMax": [0.55, 0.25],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [300, 70]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFFE6",
                  "sprite": "Assets/Game/UI/Sprites/Common/Rounded.png",
                  "imageType": "Sliced",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "CloudRight",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [300, -110],
              "sizeDelta": [240, 112]
            }
          ],
          "children": [
            {
              "name": "A",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.3, 0.4],
                  "anchorMax": [0.3, 0.4],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [120, 120]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFFE6",
                  "sprite": "Assets/Game/UI/Sprites/Common/Circle.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "B",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.55, 0.6],
                  "anchorMax": [0.55, 0.6],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [152, 152]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFFE6",
                  "sprite": "Assets/Game/UI/Sprites/Common/Circle.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "C",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.8, 0.4],
                  "anchorMax": [0.8, 0.4],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [112, 112]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFFE6",
                  "sprite": "Assets/Game/UI/Sprites/Common/Circle.png",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Base",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.55, 0.25],
                  "anchorMax": [0.55, 0.25],
                  "pivot": [0.5, 0.5],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [240, 56]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFFE6",
                  "sprite": "Assets/Game/UI/Sprites/Common/Rounded.png",
                  "imageType": "Sliced",
                  "raycastTarget": false
                }
              ]
            }
          ]
        },
        {
          "name": "HillFar",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [-330, 380],
              "sizeDelta": [900, 700]
            },
            {
              "type": "Image",
              "color": "#7ACB5E",
              "sprite": "Assets/Game/UI/Sprites/Common/Circle.png",
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "HillNear",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [380, 300],
              "sizeDelta": [1000, 760]
            },
            {
              "type": "Image",
              "color": "#67BF4E",
              "sprite": "Assets/Game/UI/Sprites/Common/Circle.png",
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Ground",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 0],
              "sizeDelta": [0, 660]
            },
            { "type": "Image", "color": "#5BB947", "sprite": "Assets/Game/UI/Sprites/Common/White.png" }
          ]
        },
        {
          "name": "Road",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 430],
              "sizeDelta": [0, 150]
            },
            { "type": "Image", "color": "#4A5060", "sprite": "Assets/Game/UI/Sprites/Common/White.png" }
          ]
        },
        {
          "name": "Kerb",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 414],
              "sizeDelta": [0, 18]
            },
            { "type": "Image", "color": "#E5433A", "sprite": "Assets/Game/UI/Sprites/Common/White.png" }
          ]
        },
        {
          "name": "RoadLine",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 498],
              "sizeDelta": [-160, 14]
            },
            { "type": "Image", "color": "#FFFFFFCC", "sprite": "Assets/Game/UI/Sprites/Common/White.png" }
          ]
        },
        {
          "name": "Truck",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 455],
              "sizeDelta": [600, 400]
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
          "name": "Title",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0.74],
              "anchorMax": [0.5, 0.74],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [0, 0],
              "sizeDelta": [1000, 240]
            },
            {
              "type": "Text",
              "value": "Cargoline",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 168,
              "color": "#FFFFFF",
              "alignment": "MiddleCenter",
              "outlineWidth": 9,
              "outlineColor": "#2B3A55",
              "shadowOffset": [0, -14],
              "shadowColor": "#2B3A5566",
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Tagline",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0.74],
              "anchorMax": [0.5, 0.74],
              "pivot": [0.5, 0.5],
              "anchoredPosition": [0, -170],
              "sizeDelta": [980, 90]
            },
            {
              "type": "Text",
              "value": "Deliver the cargo. Don\u0027t tip over!",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 54,
              "color": "#FFFFFF",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 36,
              "resizeTextMaxSize": 54,
              "outlineWidth": 4,
              "outlineColor": "#2B3A55",
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Progress",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 110],
              "sizeDelta": [800, 230]
            }
          ],
          "children": [
            {
              "name": "Percent",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 1],
                  "anchorMax": [0.5, 1],
                  "pivot": [0.5, 1],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [500, 120]
                },
                {
                  "type": "Text",
                  "value": "00%",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 88,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "outlineWidth": 6,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -8],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Bar",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0.5, 0],
                  "anchorMax": [0.5, 0],
                  "pivot": [0.5, 0],
                  "anchoredPosition": [0, 0],
                  "sizeDelta": [800, 76]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Bar/Frame.png",
                  "imageType": "Sliced"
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
                      "sizeDelta": [-28, -28]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Bar/FillGreen.png",
                      "imageType": "Filled",
                      "fillMethod": "Horizontal",
                      "fillAmount": 0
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
}
