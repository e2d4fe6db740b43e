{
  "name": "Rock",
  "components": [
    { "type": "BlobShadow", "size": [2.6, 1.5], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Stone",
      "transform": { "position": [0, 0.3, 0], "rotation": [0, 20, 0], "scale": [1.8, 1.1, 1.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#D98A52" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 5 }
      ]
    },
    {
      "name": "Chip",
      "transform": { "position": [0.9, 0.15, 0.4], "rotation": [0, 50, 0], "scale": [0.8, 0.55, 0.7] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#C4733F" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 5 }
      ]
    }
  ]
}
