{
  "name": "Bricks",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@BrickPallet_01",
        "@BrickPallet_02",
        "@BrickPallet_03",
        "@BrickPallet_04",
        "@BrickPallet_05",
        "@BrickPallet_06",
        "@BrickPallet_07",
        "@BrickPallet_08",
        "@BrickPallet_09",
        "@BrickPallet_10"
      ]
    }
  ],
  "children": [
    {
      "name": "BrickPallet_01",
      "layer": 9,
      "transform": { "position": [-0.45, 0.295, -1.52] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_01", "rigidbody": "@BrickPallet_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPallet.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_02",
      "layer": 9,
      "transform": { "position": [0.45, 0.295, -1.52] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_02", "rigidbody": "@BrickPallet_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPalletLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_03",
      "layer": 9,
      "transform": { "position": [-0.45, 0.295, -0.76] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_03", "rigidbody": "@BrickPallet_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPalletLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_04",
      "layer": 9,
      "transform": { "position": [0.45, 0.295, -0.76] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_04", "rigidbody": "@BrickPallet_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPalletDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_05",
      "layer": 9,
      "transform": { "position": [-0.45, 0.295, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_05", "rigidbody": "@BrickPallet_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPalletDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_06",
      "layer": 9,
      "transform": { "position": [0.45, 0.295, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_06", "rigidbody": "@BrickPallet_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPallet.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_07",
      "layer": 9,
      "transform": { "position": [-0.45, 0.295, 0.76] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_07", "rigidbody": "@BrickPallet_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPallet.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_08",
      "layer": 9,
      "transform": { "position": [0.45, 0.295, 0.76] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_08", "rigidbody": "@BrickPallet_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPalletLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_09",
      "layer": 9,
      "transform": { "position": [-0.45, 0.295, 1.52] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_09", "rigidbody": "@BrickPallet_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPalletLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "BrickPallet_10",
      "layer": 9,
      "transform": { "position": [0.45, 0.295, 1.52] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.8, 0.55, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.1, 0.9],
          "opacity": 0.55,
          "restHeight": 0.275,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@BrickPallet_10", "rigidbody": "@BrickPallet_10" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BrickPalletDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
