{
  "name": "Pipes",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@Pipe_01",
        "@Pipe_02",
        "@Pipe_03",
        "@Pipe_04",
        "@Pipe_05",
        "@Pipe_06",
        "@Pipe_07",
        "@Pipe_08",
        "@Pipe_09"
      ]
    }
  ],
  "children": [
    {
      "name": "Pipe_01",
      "layer": 9,
      "transform": { "position": [-0.56, 0.14, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_01", "rigidbody": "@Pipe_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeYellow.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Pipe_02",
      "layer": 9,
      "transform": { "position": [-0.28, 0.14, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_02", "rigidbody": "@Pipe_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeSteel.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Pipe_03",
      "layer": 9,
      "transform": { "position": [0, 0.14, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_03", "rigidbody": "@Pipe_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeBlue.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Pipe_04",
      "layer": 9,
      "transform": { "position": [0.28, 0.14, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_04", "rigidbody": "@Pipe_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeYellow.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Pipe_05",
      "layer": 9,
      "transform": { "position": [0.56, 0.14, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_05", "rigidbody": "@Pipe_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeSteel.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Pipe_06",
      "layer": 9,
      "transform": { "position": [-0.42, 0.37, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_06", "rigidbody": "@Pipe_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeBlue.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Pipe_07",
      "layer": 9,
      "transform": { "position": [-0.14, 0.37, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_07", "rigidbody": "@Pipe_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeYellow.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Pipe_08",
      "layer": 9,
      "transform": { "position": [0.14, 0.37, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_08", "rigidbody": "@Pipe_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeSteel.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Pipe_09",
      "layer": 9,
      "transform": { "position": [0.42, 0.37, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2.5, "angularDrag": 0.5 },
        {
          "type": "CapsuleCollider",
          "radius": 0.12,
          "height": 3.6,
          "direction": "Z",
          "material": { "friction": 0.7, "bounciness": 0.05 }
        },
        {
          "type": "BlobShadow",
          "size": [0.54, 3.18],
          "opacity": 0.55,
          "restHeight": 0.12,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Pipe_09", "rigidbody": "@Pipe_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/PipeBlue.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
