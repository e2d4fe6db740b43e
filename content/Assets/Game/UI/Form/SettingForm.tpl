{
  "name": "SettingForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    {
      "type": "SettingForm",
      "windowRoot": "@Window",
      "soundButton": "@Window/Sound/Switch",
      "vibrationButton": "@Window/Vibration/Switch",
      "closeButton": "@Window/Close",
      "switchOnSprite": "Assets/Game/UI/Sprites/Toggle/SwitchOn.png",
      "switchOffSprite": "Assets/Game/UI/Sprites/Toggle/SwitchOff.png"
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
          "sizeDelta": [860, 760]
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
          "name": "Header",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, 70],
              "sizeDelta": [620, 150]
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
                  "value": "Settings",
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
          "name": "Sound",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -140],
              "sizeDelta": [720, 190]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Panel/Inset.png",
              "imageType": "Sliced"
            }
          ],
          "children": [
            {
              "name": "IconBack",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [28, 4],
                  "sizeDelta": [132, 132]
                },
                { "type": "Image", "color": "#2E8BEA", "sprite": "Assets/Game/UI/Sprites/Common/Circle.png" }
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
                      "anchoredPosition": [0, 0],
                      "sizeDelta": [92, 92]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Icon/SoundOn.png",
                      "raycastTarget": false
                    }
                  ]
                }
              ]
            },
            {
              "name": "Label",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [190, 4],
                  "sizeDelta": [300, 100]
                },
                {
                  "type": "Text",
                  "value": "Sound",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 62,
                  "color": "#2B3A55",
                  "alignment": "MiddleLeft",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Switch",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-28, 4],
                  "sizeDelta": [200, 110]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Toggle/SwitchOn.png"
                },
                { "type": "Button", "pressedScale": 0.92 },
                { "type": "ClickSoundPlayer" }
              ]
            }
          ]
        },
        {
          "name": "Vibration",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 1],
              "anchorMax": [0.5, 1],
              "pivot": [0.5, 1],
              "anchoredPosition": [0, -360],
              "sizeDelta": [720, 190]
            },
            {
              "type": "Image",
              "color": "#FFFFFF",
              "sprite": "Assets/Game/UI/Sprites/Panel/Inset.png",
              "imageType": "Sliced"
            }
          ],
          "children": [
            {
              "name": "IconBack",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [28, 4],
                  "sizeDelta": [132, 132]
                },
                { "type": "Image", "color": "#FF8A1C", "sprite": "Assets/Game/UI/Sprites/Common/Circle.png" }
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
                      "anchoredPosition": [0, 0],
                      "sizeDelta": [92, 92]
                    },
                    {
                      "type": "Image",
                      "color": "#FFFFFF",
                      "sprite": "Assets/Game/UI/Sprites/Icon/VibrationOn.png",
                      "raycastTarget": false
                    }
                  ]
                }
              ]
            },
            {
              "name": "Label",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [0, 0.5],
                  "anchorMax": [0, 0.5],
                  "pivot": [0, 0.5],
                  "anchoredPosition": [190, 4],
                  "sizeDelta": [300, 100]
                },
                {
                  "type": "Text",
                  "value": "Vibration",
                  "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
                  "fontSize": 62,
                  "color": "#2B3A55",
                  "alignment": "MiddleLeft",
                  "raycastTarget": false
                }
              ]
            },
            {
              "name": "Switch",
              "layer": 5,
              "components": [
                {
                  "type": "RectTransform",
                  "anchorMin": [1, 0.5],
                  "anchorMax": [1, 0.5],
                  "pivot": [1, 0.5],
                  "anchoredPosition": [-28, 4],
                  "sizeDelta": [200, 110]
                },
                {
                  "type": "Image",
                  "color": "#FFFFFF",
                  "sprite": "Assets/Game/UI/Sprites/Toggle/SwitchOn.png"
                },
                { "type": "Button", "pressedScale": 0.92 },
                { "type": "ClickSoundPlayer" }
              ]
            }
          ]
        },
        {
          "name": "Footer",
          "layer": 5,
          "components": [
            {
              "type": "RectTransform",
              "anchorMin": [0.5, 0],
              "anchorMax": [0.5, 0],
              "pivot": [0.5, 0],
              "anchoredPosition": [0, 110],
              "sizeDelta": [720, 80]
            },
            {
              "type": "Text",
              "value": "Thanks for driving with Cargoline!",
              "font": "Assets/Game/UI/Font/Quicksand-Bold.ttf",
              "fontSize": 42,
              "color": "#7A869C",
              "alignment": "MiddleCenter",
              "resizeTextForBestFit": true,
              "resizeTextMinSize": 28,
              "resizeTextMaxSize": 42,
              "raycastTarget": false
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
