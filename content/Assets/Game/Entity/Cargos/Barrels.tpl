{
  "name": "Barrels",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@Barrel_01",
        "@Barrel_02",
        "@Barrel_03",
        "@Barrel_04",
        "@Barrel_05",
        "@Barrel_06",
        "@Barrel_07",
        "@Barrel_08",
        "@Barrel_09",
        "@Barrel_10"
      ]
    }
  ],
  "children": [
    {
      "name": "Barrel_01",
      "layer": 9,
      "transform": { "position": [-0.45, 0.42, -1.4] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_01", "rigidbody": "@Barrel_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelBlue.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_02",
      "layer": 9,
      "transform": { "position": [0.45, 0.42, -1.4] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_02", "rigidbody": "@Barrel_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelRed.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_03",
      "layer": 9,
      "transform": { "position": [-0.45, 0.42, -0.7] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_03", "rigidbody": "@Barrel_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelRed.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_04",
      "layer": 9,
      "transform": { "position": [0.45, 0.42, -0.7] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_04", "rigidbody": "@Barrel_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelBlue.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_05",
      "layer": 9,
      "transform": { "position": [-0.45, 0.42, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_05", "rigidbody": "@Barrel_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelBlue.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_06",
      "layer": 9,
      "transform": { "position": [0.45, 0.42, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_06", "rigidbody": "@Barrel_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelRed.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_07",
      "layer": 9,
      "transform": { "position": [-0.45, 0.42, 0.7] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_07", "rigidbody": "@Barrel_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelRed.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_08",
      "layer": 9,
      "transform": { "position": [0.45, 0.42, 0.7] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_08", "rigidbody": "@Barrel_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelBlue.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_09",
      "layer": 9,
      "transform": { "position": [-0.45, 0.42, 1.4] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_09", "rigidbody": "@Barrel_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelBlue.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Barrel_10",
      "layer": 9,
      "transform": { "position": [0.45, 0.42, 1.4] },
      "components": [
        { "type": "Rigidbody", "mass": 3, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.58, 0.8, 0.58],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.88, 0.88],
          "opacity": 0.55,
          "restHeight": 0.4,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Barrel_10", "rigidbody": "@Barrel_10" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/BarrelRed.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
