{
  "name": "ControlForm",
  "layer": 5,
  "components": [
    { "type": "RectTransform" },
    { "type": "Canvas", "sortingOrder": 0 },
    { "type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0 },
    { "type": "ControlForm", "touchPadObject": "@TouchPad" }
  ],
  "children": [
    {
      "name": "TouchPad",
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
        { "type": "Image", "color": "#FFFFFF00", "sprite": "Assets/Game/UI/Sprites/Common/White.png" }
      ]
    }
  ]
}
