{
  "name": "TreeYellow",
  "components": [
    { "type": "BlobShadow", "size": [2.6, 2.6], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Trunk",
      "transform": { "position": [0, 0.8, 0], "scale": [0.4, 1.6, 0.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#8A5A3B" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 6 }
      ]
    },
    {
      "name": "Crown",
      "transform": { "position": [0, 2.7, 0], "scale": [2.6, 2.3, 2.6] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#E8BE45" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 7 }
      ]
    },
    {
      "name": "Top",
      "transform": { "position": [0.45, 3.6, 0.3], "scale": [1.5, 1.4, 1.5] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#F3D467" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 6 }
      ]
    }
  ]
}
