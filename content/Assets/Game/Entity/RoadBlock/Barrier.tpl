{
  "name": "Barrier",
  "layer": 13,
  "components": [
    {
      "type": "RoadBlockEntity",
      "breakPartInfos": [
        {
          "rootPart": "@Barrier_L",
          "rootRigidbody": "@Barrier_L",
          "breakParts": ["@Barrier_L/Leg_L", "@Barrier_L/Leg_R", "@Barrier_L/LowerBoard", "@Barrier_L/Lamp"]
        },
        {
          "rootPart": "@Barrier_R",
          "rootRigidbody": "@Barrier_R",
          "breakParts": ["@Barrier_R/Leg_L", "@Barrier_R/Leg_R", "@Barrier_R/LowerBoard", "@Barrier_R/Lamp"]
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
      "name": "Barrier_L",
      "layer": 13,
      "transform": { "position": [-1.1, 1, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0, 0], "size": [2, 0.3, 0.1] },
        {
          "type": "BlobShadow",
          "size": [2, 0.1],
          "opacity": 0.4,
          "restHeight": 0.15,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_Board.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ],
      "children": [
        {
          "name": "Leg_L",
          "layer": 13,
          "transform": { "position": [-0.85, -0.5, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.24, 1, 0.6] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_Leg.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Leg_R",
          "layer": 13,
          "transform": { "position": [0.85, -0.5, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.24, 1, 0.6] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_Leg.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "LowerBoard",
          "layer": 13,
          "transform": { "position": [0, -0.45, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1.6, 0.24, 0.24] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_LowerBoard.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Lamp",
          "layer": 13,
          "transform": { "position": [-0.7, 0.27, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.24, 0.24, 0.24] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.3, "angularDrag": 0.3 },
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
      "name": "Barrier_R",
      "layer": 13,
      "transform": { "position": [1.1, 1, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0, 0], "size": [2, 0.3, 0.1] },
        {
          "type": "BlobShadow",
          "size": [2, 0.1],
          "opacity": 0.4,
          "restHeight": 0.15,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_Board.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ],
      "children": [
        {
          "name": "Leg_L",
          "layer": 13,
          "transform": { "position": [-0.85, -0.5, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.24, 1, 0.6] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_Leg.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Leg_R",
          "layer": 13,
          "transform": { "position": [0.85, -0.5, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.24, 1, 0.6] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_Leg.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "LowerBoard",
          "layer": 13,
          "transform": { "position": [0, -0.45, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1.6, 0.24, 0.24] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.6, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/Barrier_LowerBoard.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Lamp",
          "layer": 13,
          "transform": { "position": [0.7, 0.27, 0] },
          "components": [
            { "type": "BoxCollider", "size": [0.24, 0.24, 0.24] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.3, "angularDrag": 0.3 },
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
      "transform": { "position": [0, 1.5, -0.75], "scale": [5, 3, 2.1] }
    }
  ]
}
