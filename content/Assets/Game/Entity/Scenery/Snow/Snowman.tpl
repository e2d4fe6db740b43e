{
  "name": "Snowman",
  "components": [
    { "type": "BlobShadow", "size": [1.3, 1.3], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Body",
      "transform": { "position": [0, 0.6, 0], "scale": [1.3, 1.2, 1.3] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#F7FAFD" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 7 }
      ]
    },
    {
      "name": "Head",
      "transform": { "position": [0, 1.5, 0], "scale": [0.8, 0.8, 0.8] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#F7FAFD" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 7 }
      ]
    },
    {
      "name": "Nose",
      "transform": { "position": [0, 1.5, 0.55], "rotation": [90, 0, 0], "scale": [0.15, 0.45, 0.15] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#F08A2E" }
        },
        { "type": "PrimitiveShape", "shape": "Cone", "segments": 5 }
      ]
    },
    {
      "name": "Hat",
      "transform": { "position": [0, 2, 0], "scale": [0.55, 0.45, 0.55] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#2C2F38" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 7 }
      ]
    },
    {
      "name": "Scarf",
      "transform": { "position": [0, 1.15, 0], "scale": [0.85, 0.18, 0.85] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#D8453A" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 7 }
      ]
    }
  ]
}
