{
  "name": "Fence",
  "components": [
    { "type": "BlobShadow", "size": [0.16, 4.16], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "RailLow",
      "transform": { "position": [0, 0.45, 0], "scale": [0.08, 0.12, 4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#9C6B43" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "RailHigh",
      "transform": { "position": [0, 0.85, 0], "scale": [0.08, 0.12, 4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#9C6B43" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "PostBack",
      "transform": { "position": [0, 0.5, -2], "scale": [0.16, 1.05, 0.16] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#9C6B43" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "PostMiddle",
      "transform": { "position": [0, 0.5, 0], "scale": [0.16, 1.05, 0.16] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#9C6B43" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    }
  ]
}
