{
  "name": "House",
  "components": [
    { "type": "BlobShadow", "size": [5.6, 4.8], "opacity": 0.35, "static": true }
  ],
  "children": [
    {
      "name": "Walls",
      "transform": { "position": [0, 1.5, 0], "scale": [5, 3, 4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#C4473B" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "RoofFront",
      "transform": { "position": [0, 3.8, 1.2], "scale": [5.6, 1.6, 2.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#5E4436" }
        },
        { "type": "PrimitiveShape", "shape": "Wedge" }
      ]
    },
    {
      "name": "RoofBack",
      "transform": { "position": [0, 3.8, -1.2], "rotation": [0, 180, 0], "scale": [5.6, 1.6, 2.4] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#5E4436" }
        },
        { "type": "PrimitiveShape", "shape": "Wedge" }
      ]
    },
    {
      "name": "Door",
      "transform": { "position": [0, 0.9, 2.02], "scale": [1, 1.8, 0.08] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#F3EBDD" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "WindowLeft",
      "transform": { "position": [-1.6, 1.8, 2.02], "scale": [0.9, 0.8, 0.08] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#A9DDF3" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "WindowRight",
      "transform": { "position": [1.6, 1.8, 2.02], "scale": [0.9, 0.8, 0.08] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#A9DDF3" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    },
    {
      "name": "Chimney",
      "transform": { "position": [1.6, 4.3, -0.8], "scale": [0.5, 1.2, 0.5] },
      "components": [
        {
          "type": "MeshRenderer",
          "material": { "color": "#F3EBDD" }
        },
        { "type": "PrimitiveShape", "shape": "Box" }
      ]
    }
  ]
}
