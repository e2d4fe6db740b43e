{
  "name": "Crates",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@Crate_01",
        "@Crate_02",
        "@Crate_03",
        "@Crate_04",
        "@Crate_05",
        "@Crate_06",
        "@Crate_07",
        "@Crate_08",
        "@Crate_09",
        "@Crate_10",
        "@Crate_11",
        "@Crate_12"
      ]
    }
  ],
  "children": [
    {
      "name": "Crate_01",
      "layer": 9,
      "transform": { "position": [-0.45, 0.32, -1.625] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_01", "rigidbody": "@Crate_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Crate.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_02",
      "layer": 9,
      "transform": { "position": [0.45, 0.32, -1.625] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_02", "rigidbody": "@Crate_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/CrateLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_03",
      "layer": 9,
      "transform": { "position": [-0.45, 0.32, -0.975] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_03", "rigidbody": "@Crate_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/CrateLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_04",
      "layer": 9,
      "transform": { "position": [0.45, 0.32, -0.975] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_04", "rigidbody": "@Crate_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/CrateDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_05",
      "layer": 9,
      "transform": { "position": [-0.45, 0.32, -0.325] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_05", "rigidbody": "@Crate_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/CrateDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_06",
      "layer": 9,
      "transform": { "position": [0.45, 0.32, -0.325] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_06", "rigidbody": "@Crate_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Crate.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_07",
      "layer": 9,
      "transform": { "position": [-0.45, 0.32, 0.325] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_07", "rigidbody": "@Crate_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Crate.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_08",
      "layer": 9,
      "transform": { "position": [0.45, 0.32, 0.325] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_08", "rigidbody": "@Crate_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/CrateLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_09",
      "layer": 9,
      "transform": { "position": [-0.45, 0.32, 0.975] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_09", "rigidbody": "@Crate_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/CrateLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_10",
      "layer": 9,
      "transform": { "position": [0.45, 0.32, 0.975] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_10", "rigidbody": "@Crate_10" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/CrateDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_11",
      "layer": 9,
      "transform": { "position": [-0.45, 0.32, 1.625] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_11", "rigidbody": "@Crate_11" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/CrateDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Crate_12",
      "layer": 9,
      "transform": { "position": [0.45, 0.32, 1.625] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.6, 0.6, 0.6],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.9],
          "opacity": 0.55,
          "restHeight": 0.3,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Crate_12", "rigidbody": "@Crate_12" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Crate.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
