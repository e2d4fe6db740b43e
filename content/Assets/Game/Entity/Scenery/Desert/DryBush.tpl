{
  "name": "DryBush",
  "components": [
    { "type": "BlobShadow", "size": [1.76, 1.21], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Leaves",
      "transform": { "position": [0, 0.33, 0], "scale": [1.1, 0.825, 1.1] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#B9A65C" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 6 }
      ]
    },
    {
      "name": "Side",
      "transform": { "position": [0.495, 0.22, 0.22], "scale": [0.77, 0.605, 0.77] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#B9A65C" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 5 }
      ]
    }
  ]
}
