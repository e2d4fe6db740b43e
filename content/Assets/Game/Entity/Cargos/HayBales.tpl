{
  "name": "HayBales",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@HayBale_01",
        "@HayBale_02",
        "@HayBale_03",
        "@HayBale_04",
        "@HayBale_05",
        "@HayBale_06",
        "@HayBale_07",
        "@HayBale_08",
        "@HayBale_09",
        "@HayBale_10"
      ]
    }
  ],
  "children": [
    {
      "name": "HayBale_01",
      "layer": 9,
      "transform": { "position": [-0.45, 0.245, -1.5] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_01", "rigidbody": "@HayBale_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBale.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_02",
      "layer": 9,
      "transform": { "position": [0.45, 0.245, -1.5] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_02", "rigidbody": "@HayBale_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBaleLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_03",
      "layer": 9,
      "transform": { "position": [-0.45, 0.245, -0.75] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_03", "rigidbody": "@HayBale_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBaleLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_04",
      "layer": 9,
      "transform": { "position": [0.45, 0.245, -0.75] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_04", "rigidbody": "@HayBale_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBaleDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_05",
      "layer": 9,
      "transform": { "position": [-0.45, 0.245, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_05", "rigidbody": "@HayBale_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBaleDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_06",
      "layer": 9,
      "transform": { "position": [0.45, 0.245, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_06", "rigidbody": "@HayBale_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBale.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_07",
      "layer": 9,
      "transform": { "position": [-0.45, 0.245, 0.75] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_07", "rigidbody": "@HayBale_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBale.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_08",
      "layer": 9,
      "transform": { "position": [0.45, 0.245, 0.75] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_08", "rigidbody": "@HayBale_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBaleLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_09",
      "layer": 9,
      "transform": { "position": [-0.45, 0.245, 1.5] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_09", "rigidbody": "@HayBale_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBaleLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "HayBale_10",
      "layer": 9,
      "transform": { "position": [0.45, 0.245, 1.5] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "angularDrag": 0.5 },
        {
          "type": "BoxCollider",
          "size": [0.85, 0.45, 0.5],
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [1.15, 0.8],
          "opacity": 0.55,
          "restHeight": 0.225,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@HayBale_10", "rigidbody": "@HayBale_10" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/HayBaleDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
