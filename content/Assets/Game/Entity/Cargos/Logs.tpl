{
  "name": "Logs",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": ["@Log_01", "@Log_02", "@Log_03", "@Log_04", "@Log_05", "@Log_06", "@Log_07"]
    }
  ],
  "children": [
    {
      "name": "Log_01",
      "layer": 9,
      "transform": { "position": [-0.66, 0.22, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.2,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.7, 3.18],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Log_01", "rigidbody": "@Log_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Log.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Log_02",
      "layer": 9,
      "transform": { "position": [-0.22, 0.22, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.2,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.7, 3.18],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Log_02", "rigidbody": "@Log_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/LogLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Log_03",
      "layer": 9,
      "transform": { "position": [0.22, 0.22, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.2,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.7, 3.18],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Log_03", "rigidbody": "@Log_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/LogDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Log_04",
      "layer": 9,
      "transform": { "position": [0.66, 0.22, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.2,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.7, 3.18],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Log_04", "rigidbody": "@Log_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Log.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Log_05",
      "layer": 9,
      "transform": { "position": [-0.44, 0.6, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.2,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.7, 3.18],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Log_05", "rigidbody": "@Log_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/LogDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Log_06",
      "layer": 9,
      "transform": { "position": [0, 0.6, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.2,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.7, 3.18],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Log_06", "rigidbody": "@Log_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/Log.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Log_07",
      "layer": 9,
      "transform": { "position": [0.44, 0.6, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 4, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.2,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.7, 3.18],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Log_07", "rigidbody": "@Log_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/LogLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
