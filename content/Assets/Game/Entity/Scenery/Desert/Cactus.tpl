{
  "name": "Cactus",
  "components": [
    { "type": "BlobShadow", "size": [1.98, 0.6], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Stem",
      "transform": { "position": [0, 1.5, 0], "scale": [0.6, 3, 0.6] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#4F9D5B" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 7 }
      ]
    },
    {
      "name": "Top",
      "transform": { "position": [0, 3, 0], "scale": [0.6, 0.5, 0.6] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#4F9D5B" }
        },
        { "type": "PrimitiveShape", "shape": "Sphere", "segments": 6 }
      ]
    },
    {
      "name": "ArmRight",
      "transform": { "position": [0.55, 1.4, 0], "rotation": [0, 0, 90], "scale": [0.5, 0.4, 0.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#4F9D5B" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 6 }
      ]
    },
    {
      "name": "ArmRightUp",
      "transform": { "position": [0.8, 1.9, 0], "scale": [0.38, 1.1, 0.38] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#4F9D5B" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 6 }
      ]
    },
    {
      "name": "ArmLeft",
      "transform": { "position": [-0.55, 1.9, 0], "rotation": [0, 0, 90], "scale": [0.5, 0.4, 0.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#4F9D5B" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 6 }
      ]
    },
    {
      "name": "ArmLeftUp",
      "transform": { "position": [-0.8, 2.3, 0], "scale": [0.38, 0.9, 0.38] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#4F9D5B" }
        },
        { "type": "PrimitiveShape", "shape": "Cylinder", "segments": 6 }
      ]
    }
  ]
}
