{
  "name": "CratePile",
  "layer": 13,
  "components": [
    {
      "type": "RoadBlockEntity",
      "breakPartInfos": [
        {
          "rootPart": "@Pallet_L",
          "rootRigidbody": "@Pallet_L",
          "breakParts": [
            "@Pallet_L/Crate_1",
            "@Pallet_L/Crate_2",
            "@Pallet_L/Crate_3",
            "@Pallet_L/Crate_4",
            "@Pallet_L/Crate_5",
            "@Pallet_L/Crate_6"
          ]
        },
        {
          "rootPart": "@Pallet_R",
          "rootRigidbody": "@Pallet_R",
          "breakParts": [
            "@Pallet_R/Crate_1",
            "@Pallet_R/Crate_2",
            "@Pallet_R/Crate_3",
            "@Pallet_R/Crate_4",
            "@Pallet_R/Crate_5",
            "@Pallet_R/Crate_6"
          ]
        }
      ],
      "triggerVolume": "@TriggerVolume",
      "minBreakPartCollisionSpeed": 2,
      "maxBreakPartCollisionSpeed": 8,
      "breakPartThrowOutMaxAngle": 45,
      "breakPartThrowOutSpeedMultiplier": 0.6,
      "breakPartThrowOutMaxAngularSpeed": 540
    }
  ],
  "children": [
    {
      "name": "Pallet_L",
      "layer": 13,
      "transform": { "position": [-1.05, 0.07, 0], "rotation": [0, 4, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0, 0], "size": [1.9, 0.14, 1.3] },
        {
          "type": "BlobShadow",
          "size": [1.9, 1.3],
          "opacity": 0.4,
          "restHeight": 0.07,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Pallet.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ],
      "children": [
        {
          "name": "Crate_1",
          "layer": 13,
          "transform": { "position": [-0.6, 0.39, -0.3] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Crate.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_2",
          "layer": 13,
          "transform": { "position": [0, 0.39, 0.3], "rotation": [0, 11, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/CrateDark.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_3",
          "layer": 13,
          "transform": { "position": [0.6, 0.39, -0.3], "rotation": [0, 22, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Crate.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_4",
          "layer": 13,
          "transform": { "position": [-0.3, 1.02, 0], "rotation": [0, 33, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/CrateDark.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_5",
          "layer": 13,
          "transform": { "position": [0.3, 1.02, 0], "rotation": [0, 44, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Crate.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_6",
          "layer": 13,
          "transform": { "position": [0, 1.65, 0], "rotation": [0, 55, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/CrateDark.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        }
      ]
    },
    {
      "name": "Pallet_R",
      "layer": 13,
      "transform": { "position": [1.05, 0.07, 0], "rotation": [0, -6, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0, 0], "size": [1.9, 0.14, 1.3] },
        {
          "type": "BlobShadow",
          "size": [1.9, 1.3],
          "opacity": 0.4,
          "restHeight": 0.07,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Pallet.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ],
      "children": [
        {
          "name": "Crate_1",
          "layer": 13,
          "transform": { "position": [-0.6, 0.39, -0.3] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/CrateDark.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_2",
          "layer": 13,
          "transform": { "position": [0, 0.39, 0.3], "rotation": [0, 11, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Crate.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_3",
          "layer": 13,
          "transform": { "position": [0.6, 0.39, -0.3], "rotation": [0, 22, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/CrateDark.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_4",
          "layer": 13,
          "transform": { "position": [-0.3, 1.02, 0], "rotation": [0, 33, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Crate.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_5",
          "layer": 13,
          "transform": { "position": [0.3, 1.02, 0], "rotation": [0, 44, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/CrateDark.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Crate_6",
          "layer": 13,
          "transform": { "position": [0, 1.65, 0], "rotation": [0, 55, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.62, 0.62, 0.62] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Crate.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        }
      ]
    },
    {
      "name": "TriggerVolume",
      "layer": 13,
      "transform": { "position": [0, 1.5, -0.75], "scale": [5, 3, 2.8] }
    }
  ]
}
