{
  "name": "House",
  "components": [
    { "type": "BlobShadow", "size": [4.9, 4.3], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Walls",
      "transform": { "position": [0, 1.4, 0], "scale": [4.6, 2.8, 4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#E6BC85" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "Roof",
      "transform": { "position": [0, 2.95, 0], "scale": [4.9, 0.3, 4.3] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#CFA06A" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "Upper",
      "transform": { "position": [-0.9, 3.6, -0.6], "scale": [2.4, 1.3, 2.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#E6BC85" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "Door",
      "transform": { "position": [0.6, 0.9, 2.02], "scale": [1, 1.8, 0.08] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#7A4E2E" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "Window",
      "transform": { "position": [-1.3, 1.7, 2.02], "scale": [0.8, 0.7, 0.08] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#5A8DB8" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    }
  ]
}
