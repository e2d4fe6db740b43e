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
            {
              "type": "Image",
              "color": "#5CB6F5",
              "sprite": "Assets/Game/UI/Sprites/Common/White.png",
              "imageType": "Sliced"
            }
          ]
        },
        {
          "name": "SkyLow",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 0],
              "sizeDelta": [0, 1100]
            },
            {
              "type": "Image",
              "color": "#8FD0FA",
              "sprite": "Assets/Game/UI/Sprites/Common/White.png",
              "imageType": "Sliced"
            }
          ]
        },
        {
          "name": "Hills",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0, 0],
              "anchorMax": [1, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 0],
              "sizeDelta": [0, 640]
            },
            {
              "type": "Image",
              "color": "#5BC24A",
              "sprite": "Assets/Game/UI/Sprites/Common/White.png",
              "imageType": "Sliced"
            }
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
              "anchoredPosition": [0, 420],
              "sizeDelta": [0, 150]
            },
            {
              "type": "Image",
              "color": "#4A5060",
              "sprite": "Assets/Game/UI/Sprites/Common/White.png",
              "imageType": "Sliced"
            }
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
              "anchoredPosition": [0, 488],
              "sizeDelta": [-160, 14]
            },
            {
              "type": "Image",
              "color": "#FFFFFFCC",
              "sprite": "Assets/Game/UI/Sprites/Common/White.png",
              "imageType": "Sliced"
            }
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
              "anchoredPosition": [0, 450],
              "sizeDelta": [600, 400]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/CarHeadIcon/Truck_01.png",
              "preserveAspect": true
            }
          ]
        },
        {
          "name": "Title",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0.72],
              "anchorMax": [0.5, 0.72],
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
              "anchorMin": [0.5, 0.72],
              "anchorMax": [0.5, 0.72],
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
              "anchoredPosition": [0, 120],
              "sizeDelta": [800, 220]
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
