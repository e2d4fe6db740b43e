{
  "name": "Fruit",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@FruitBox_01",
        "@FruitBox_02",
        "@FruitBox_03",
        "@FruitBox_04",
        "@FruitBox_05",
        "@FruitBox_06",
        "@FruitBox_07",
        "@FruitBox_08",
        "@FruitBox_09",
        "@FruitBox_10",
        "@FruitBox_11",
        "@FruitBox_12"
      ]
    }
  ],
  "children": [
    {
      "name": "FruitBox_01",
      "layer": 9,
      "transform": { "position": [-0.58, 0.17, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_01", "rigidbody": "@FruitBox_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitOranges.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_02",
      "layer": 9,
      "transform": { "position": [0, 0.17, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_02", "rigidbody": "@FruitBox_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitApples.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_03",
      "layer": 9,
      "transform": { "position": [0.58, 0.17, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_03", "rigidbody": "@FruitBox_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitPears.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_04",
      "layer": 9,
      "transform": { "position": [-0.58, 0.17, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_04", "rigidbody": "@FruitBox_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitApples.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_05",
      "layer": 9,
      "transform": { "position": [0, 0.17, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_05", "rigidbody": "@FruitBox_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitPears.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_06",
      "layer": 9,
      "transform": { "position": [0.58, 0.17, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_06", "rigidbody": "@FruitBox_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitOranges.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_07",
      "layer": 9,
      "transform": { "position": [-0.58, 0.17, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_07", "rigidbody": "@FruitBox_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitPears.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_08",
      "layer": 9,
      "transform": { "position": [0, 0.17, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_08", "rigidbody": "@FruitBox_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitOranges.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_09",
      "layer": 9,
      "transform": { "position": [0.58, 0.17, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_09", "rigidbody": "@FruitBox_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitApples.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_10",
      "layer": 9,
      "transform": { "position": [-0.58, 0.17, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_10", "rigidbody": "@FruitBox_10" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitOranges.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_11",
      "layer": 9,
      "transform": { "position": [0, 0.17, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_11", "rigidbody": "@FruitBox_11" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitApples.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "FruitBox_12",
      "layer": 9,
      "transform": { "position": [0.58, 0.17, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.52, 0.3, 0.44],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.82, 0.74],
          "opacity": 0.55,
          "restHeight": 0.15,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@FruitBox_12", "rigidbody": "@FruitBox_12" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/FruitPears.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
