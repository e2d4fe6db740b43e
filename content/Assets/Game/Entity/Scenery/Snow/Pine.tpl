{
  "name": "Pine",
  "components": [
    { "type": "BlobShadow", "size": [2.5, 2.5], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Trunk",
      "transform": { "position": [0, 0.5, 0], "scale": [0.35, 1, 0.35] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#8A5A3B" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 6 }
      ]
    },
    {
      "name": "Lower",
      "transform": { "position": [0, 2, 0], "scale": [2.5, 2.6, 2.5] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#2F7A57" }
        },
        { "type": "PrimitiveShape", "shape": "Cone", "segments": 7 }
      ]
    },
    {
      "name": "Middle",
      "transform": { "position": [0, 3.4, 0], "scale": [1.8, 2.1, 1.8] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#2F7A57" }
        },
        { "type": "PrimitiveShape", "shape": "Cone", "segments": 7 }
      ]
    },
    {
      "name": "Snow",
      "transform": { "position": [0, 4.35, 0], "scale": [1, 1.1, 1] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#F5F8FC" }
        },
        { "type": "PrimitiveShape", "shape": "Cone", "segments": 7 }
      ]
    }
  ]
}
