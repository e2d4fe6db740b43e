{
  "name": "Mesa",
  "components": [
    { "type": "BlobShadow", "size": [12, 7], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Base",
      "transform": { "position": [0, 2.5, 0], "rotation": [0, 12, 0], "scale": [9, 5, 7] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#D27A45" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "Top",
      "transform": { "position": [0.5, 5.3, 0.3], "rotation": [0, 12, 0], "scale": [7.5, 0.8, 6] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#E39A62" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "Step",
      "transform": { "position": [4.5, 1.2, 1], "rotation": [0, 30, 0], "scale": [3, 2.4, 4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#E39A62" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    }
  ]
}
