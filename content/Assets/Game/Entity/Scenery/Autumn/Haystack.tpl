{
  "name": "Haystack",
  "components": [
    { "type": "BlobShadow", "size": [1.8, 4.6], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Bale",
      "transform": { "position": [0, 0.7, 0], "rotation": [0, 0, 90], "scale": [1.4, 1.8, 1.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#E5C05A" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder" }
      ]
    },
    {
      "name": "Bale2",
      "transform": { "position": [0.2, 0.7, 1.6], "rotation": [0, 20, 90], "scale": [1.4, 1.8, 1.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#E5C05A" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder" }
      ]
    }
  ]
}
