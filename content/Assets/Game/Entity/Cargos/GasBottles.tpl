{
  "name": "GasBottles",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@GasBottle_01",
        "@GasBottle_02",
        "@GasBottle_03",
        "@GasBottle_04",
        "@GasBottle_05",
        "@GasBottle_06",
        "@GasBottle_07",
        "@GasBottle_08",
        "@GasBottle_09",
        "@GasBottle_10",
        "@GasBottle_11",
        "@GasBottle_12"
      ]
    }
  ],
  "children": [
    {
      "name": "GasBottle_01",
      "layer": 9,
      "transform": { "position": [-0.55, 0.52, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_01", "rigidbody": "@GasBottle_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleOrange.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_02",
      "layer": 9,
      "transform": { "position": [0, 0.52, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_02", "rigidbody": "@GasBottle_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleOrange.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_03",
      "layer": 9,
      "transform": { "position": [0.55, 0.52, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_03", "rigidbody": "@GasBottle_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleOrange.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_04",
      "layer": 9,
      "transform": { "position": [-0.55, 0.52, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_04", "rigidbody": "@GasBottle_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleTeal.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_05",
      "layer": 9,
      "transform": { "position": [0, 0.52, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_05", "rigidbody": "@GasBottle_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleTeal.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_06",
      "layer": 9,
      "transform": { "position": [0.55, 0.52, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_06", "rigidbody": "@GasBottle_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleTeal.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_07",
      "layer": 9,
      "transform": { "position": [-0.55, 0.52, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_07", "rigidbody": "@GasBottle_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleOrange.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_08",
      "layer": 9,
      "transform": { "position": [0, 0.52, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_08", "rigidbody": "@GasBottle_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleOrange.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_09",
      "layer": 9,
      "transform": { "position": [0.55, 0.52, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_09", "rigidbody": "@GasBottle_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleOrange.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_10",
      "layer": 9,
      "transform": { "position": [-0.55, 0.52, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_10", "rigidbody": "@GasBottle_10" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleTeal.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_11",
      "layer": 9,
      "transform": { "position": [0, 0.52, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_11", "rigidbody": "@GasBottle_11" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleTeal.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "GasBottle_12",
      "layer": 9,
      "transform": { "position": [0.55, 0.52, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "BoxCollider", "size": [0.3, 1, 0.3], "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.6, 0.6],
          "opacity": 0.55,
          "restHeight": 0.5,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@GasBottle_12", "rigidbody": "@GasBottle_12" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/GasBottleTeal.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
