{
  "name": "NewTrailerForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "NewTrailerForm",
      "windowRoot": "@Window",
      "containerCarIconImage": "@Window/Icon",
      "getButton": "@Window/Get"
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
          "anchoredPosition": [0, 60],
          "sizeDelta": [880, 1060]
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
              "anchoredPosition": [0, -440],
              "sizeDelta": [680, 680]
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
                  "value": "NEW TRAILER!",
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
          "name": "Icon",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -240],
              "sizeDelta": [600, 400]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/ContainerCarIcon/Truck_01.png",
              "preserveAspect": true,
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
              "anchoredPosition": [0, -630],
              "sizeDelta": [740, 120]
            },
            {
              "type": "Text",
              "value": "One more container car joins your train!",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 46,
              "color": "#2B3A55",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 28,
              "resizeTextMaxSize": 46,
              "raycastTarget": false
            }
          ]
        },
        {
          "name": "Get",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 80],
              "sizeDelta": [560, 180]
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
                  "anchoredPosition": [0, 10],
                  "sizeDelta": [-60, -60]
                },
                {
                  "type": "Text",
                  "value": "GET IT",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 68,
                  "color": "#FFFFFF",
                  "alignment": "MiddleCenter",
                  "resizeTextForBestFit": true,
                  "resizeTextMinSize": 36,
                  "resizeTextMaxSize": 68,
                  "outlineWidth": 5,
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
