{
  "name": "Cones",
  "layer": 13,
  "components": [
    {
      "type": "RoadBlockEntity",
      "breakPartInfos": [
        { "rootPart": "@Cone_1", "rootRigidbody": "@Cone_1" },
        { "rootPart": "@Cone_2", "rootRigidbody": "@Cone_2" },
        { "rootPart": "@Cone_3", "rootRigidbody": "@Cone_3" },
        { "rootPart": "@Cone_4", "rootRigidbody": "@Cone_4" },
        { "rootPart": "@Cone_5", "rootRigidbody": "@Cone_5" },
        { "rootPart": "@Cone_6", "rootRigidbody": "@Cone_6" },
        { "rootPart": "@Sign", "rootRigidbody": "@Sign", "breakParts": ["@Sign/Plate", "@Sign/Lamp"] }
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
      "name": "Cone_1",
      "layer": 13,
      "transform": { "position": [-1.9, 0, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 0.6, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0.36, 0], "size": [0.36, 0.72, 0.36] },
        {
          "type": "BlobShadow",
          "size": [0.36, 0.36],
          "opacity": 0.4,
          "restHeight": 0,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Cone.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Cone_2",
      "layer": 13,
      "transform": { "position": [-1.14, 0, 0.5], "rotation": [0, 17, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 0.6, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0.36, 0], "size": [0.36, 0.72, 0.36] },
        {
          "type": "BlobShadow",
          "size": [0.36, 0.36],
          "opacity": 0.4,
          "restHeight": 0,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Cone.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Cone_3",
      "layer": 13,
      "transform": { "position": [-0.38, 0, 0], "rotation": [0, 34, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 0.6, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0.36, 0], "size": [0.36, 0.72, 0.36] },
        {
          "type": "BlobShadow",
          "size": [0.36, 0.36],
          "opacity": 0.4,
          "restHeight": 0,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Cone.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Cone_4",
      "layer": 13,
      "transform": { "position": [0.38, 0, 0.5], "rotation": [0, 51, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 0.6, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0.36, 0], "size": [0.36, 0.72, 0.36] },
        {
          "type": "BlobShadow",
          "size": [0.36, 0.36],
          "opacity": 0.4,
          "restHeight": 0,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Cone.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Cone_5",
      "layer": 13,
      "transform": { "position": [1.14, 0, 0], "rotation": [0, 68, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 0.6, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0.36, 0], "size": [0.36, 0.72, 0.36] },
        {
          "type": "BlobShadow",
          "size": [0.36, 0.36],
          "opacity": 0.4,
          "restHeight": 0,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Cone.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Cone_6",
      "layer": 13,
      "transform": { "position": [1.9, 0, 0.5], "rotation": [0, 85, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 0.6, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0.36, 0], "size": [0.36, 0.72, 0.36] },
        {
          "type": "BlobShadow",
          "size": [0.36, 0.36],
          "opacity": 0.4,
          "restHeight": 0,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Cone.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Sign",
      "layer": 13,
      "transform": { "position": [1.7, 0, 1.2], "rotation": [0, -10, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 1.2, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0.6, 0], "size": [0.9, 1.2, 0.5] },
        {
          "type": "BlobShadow",
          "size": [0.9, 0.5],
          "opacity": 0.4,
          "restHeight": 0,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Sign_Frame.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ],
      "children": [
        {
          "name": "Plate",
          "layer": 13,
          "transform": { "position": [0, 1.05, -0.14], "rotation": [-10, 0, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.9, 0.8, 0.24] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.4, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Sign_Plate.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Lamp",
          "layer": 13,
          "transform": { "position": [0, 1.62, -0.12] },
          "components": [
            { "type": "BoxCollider", "size": [0.24, 0.24, 0.24] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.2, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_Lamp.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        }
      ]
    },
    {
      "name": "TriggerVolume",
      "layer": 13,
      "transform": { "position": [0, 1.5, -0.75], "scale": [5, 3, 2.7] }
    }
  ]
}
