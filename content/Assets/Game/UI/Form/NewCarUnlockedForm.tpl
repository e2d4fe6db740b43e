{
  "name": "NewCarUnlockedForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "NewCarUnlockedForm",
      "windowRoot": "@Container/Banner",
      "windowRootContainer": "@Container",
      "outsidePoint": "@Container/Outside",
      "insidePoint": "@Container/Inside",
      "carIconImage": "@Container/Banner/Icon",
      "carNameText": "@Container/Banner/Name",
      "slideInsideDuration": 0.5,
      "slideOutsideDuration": 0.5,
      "showDuration": 2
    }
  ],
  "children": [
    {
      "name": "Container",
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
          "name": "Outside",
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
          "name": "Inside",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -250],
              "sizeDelta": [10, 10]
            }
          ]
        },
        {
          "name": "Banner",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, 420],
              "sizeDelta": [940, 360]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Panel/Banner.png",
              "imageType": "Sliced",
              "raycastTarget": false
            }
          ],
          "children": [
            {
              "name": "Glow",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [10, 0],
                  "sizeDelta": [380, 380]
                },
                {
                  "type": "Image",
                  "color": "#FFD75ECC",
                  "sprite": "Assets/Game/UI/Sprites/Effect/Glow.png",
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
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [40, 4],
                  "sizeDelta": [330, 220]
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
              "name": "Title",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-50, 62],
                  "sizeDelta": [500, 100]
                },
                {
                  "type": "Text",
                  "value": "NEW TRUCK!",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 72,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 40,
                  "resizeTextMaxSize": 72,
                  "outlineWidth": 5,
                  "outlineColor": "#2B3A55",
                  "shadowOffset": [0, -4],
                  "shadowColor": "#2B3A5566",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Name",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-50, -36],
                  "sizeDelta": [500, 90]
                },
                {
                  "type": "Text",
                  "value": "Sprinter",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 62,
                  "color": "#FFBD2E",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 34,
                  "resizeTextMaxSize": 62,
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
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-50, -112],
                  "sizeDelta": [500, 60]
                },
                {
                  "type": "Text",
                  "value": "is yours to drive",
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
            },
            {
              "name": "Badge",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 1],
                  "anchorMax": [0, 1],
                  "pivot": [0, 1],
                  "anchoredPosition": [-30, 40],
                  "sizeDelta": [150, 150]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Badge/New.png",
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
