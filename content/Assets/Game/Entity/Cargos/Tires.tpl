{
  "name": "Tires",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@Tire_01",
        "@Tire_02",
        "@Tire_03",
        "@Tire_04",
        "@Tire_05",
        "@Tire_06",
        "@Tire_07",
        "@Tire_08",
        "@Tire_09",
        "@Tire_10",
        "@Tire_11",
        "@Tire_12"
      ]
    }
  ],
  "children": [
    {
      "name": "Tire_01",
      "layer": 9,
      "transform": { "position": [-0.45, 0.15, -1.15] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_01", "rigidbody": "@Tire_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_02",
      "layer": 9,
      "transform": { "position": [-0.45, 0.43, -1.15] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_02", "rigidbody": "@Tire_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_03",
      "layer": 9,
      "transform": { "position": [0.45, 0.15, -1.15] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_03", "rigidbody": "@Tire_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_04",
      "layer": 9,
      "transform": { "position": [0.45, 0.43, -1.15] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_04", "rigidbody": "@Tire_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_05",
      "layer": 9,
      "transform": { "position": [-0.45, 0.15, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_05", "rigidbody": "@Tire_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_06",
      "layer": 9,
      "transform": { "position": [-0.45, 0.43, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_06", "rigidbody": "@Tire_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_07",
      "layer": 9,
      "transform": { "position": [0.45, 0.15, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_07", "rigidbody": "@Tire_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_08",
      "layer": 9,
      "transform": { "position": [0.45, 0.43, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_08", "rigidbody": "@Tire_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_09",
      "layer": 9,
      "transform": { "position": [-0.45, 0.15, 1.15] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_09", "rigidbody": "@Tire_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_10",
      "layer": 9,
      "transform": { "position": [-0.45, 0.43, 1.15] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_10", "rigidbody": "@Tire_10" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_11",
      "layer": 9,
      "transform": { "position": [0.45, 0.15, 1.15] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_11", "rigidbody": "@Tire_11" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Tire_12",
      "layer": 9,
      "transform": { "position": [0.45, 0.43, 1.15] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.78, 0.26, 0.78],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.08, 1.08],
          "opacity": 0.55,
          "restHeight": 0.13,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Tire_12", "rigidbody": "@Tire_12" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Tire.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
