{
  "name": "Pine",
  "components": [
    { "type": "BlobShadow", "size": [2.4, 2.4], "opacity": 0.35, "static": true }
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
      "transform": { "position": [0, 2, 0], "scale": [2.4, 2.6, 2.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#3B8A55" }
        },
        { "type": "PrimitiveShape", "shape": "Cone", "segments": 7 }
      ]
    },
    {
      "name": "Upper",
      "transform": { "position": [0, 3.5, 0], "scale": [1.7, 2.2, 1.7] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#469A5F" }
        },
        { "type": "PrimitiveShape", "shape": "Cone", "segments": 7 }
      ]
    }
  ]
}
