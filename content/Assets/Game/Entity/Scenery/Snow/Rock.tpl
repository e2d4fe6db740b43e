{
  "name": "Rock",
  "components": [
    { "type": "BlobShadow", "size": [1.8, 1.4], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Stone",
      "transform": { "position": [0, 0.3, 0], "rotation": [0, 20, 0], "scale": [1.8, 1.1, 1.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#9AA7B4" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 5 }
      ]
    },
    {
      "name": "Snow",
      "transform": { "position": [0, 0.72, 0], "rotation": [0, 20, 0], "scale": [1.3, 0.35, 1] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#F5F8FC" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 5 }
      ]
    }
  ]
}
