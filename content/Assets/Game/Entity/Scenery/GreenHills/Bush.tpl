{
  "name": "Bush",
  "components": [
    { "type": "BlobShadow", "size": [2.24, 1.54], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Leaves",
      "transform": { "position": [0, 0.42, 0], "scale": [1.4, 1.05, 1.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#5DB951" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 6 }
      ]
    },
    {
      "name": "Side",
      "transform": { "position": [0.63, 0.28, 0.28], "scale": [0.98, 0.77, 0.98] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#5DB951" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 5 }
      ]
    }
  ]
}
