{
  "name": "HayBales",
  "layer": 13,
  "components": [
    {
      "type": "RoadBlockEntity",
      "breakPartInfos": [
        {
          "rootPart": "@Stack_L",
          "rootRigidbody": "@Stack_L",
          "breakParts": ["@Stack_L/Bale_1", "@Stack_L/Bale_2", "@Stack_L/Bale_3", "@Stack_L/Bale_4", "@Stack_L/Bale_5"]
        },
        {
          "rootPart": "@Stack_R",
          "rootRigidbody": "@Stack_R",
          "breakParts": ["@Stack_R/Bale_1", "@Stack_R/Bale_2", "@Stack_R/Bale_3", "@Stack_R/Bale_4", "@Stack_R/Bale_5"]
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
      "name": "Stack_L",
      "layer": 13,
      "transform": { "position": [-1.15, 0.25, 0], "rotation": [0, 3, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0, 0], "size": [2.1, 0.5, 0.5] },
        {
          "type": "BlobShadow",
          "size": [2.1, 0.5],
          "opacity": 0.4,
          "restHeight": 0.25,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/HayBale_Double.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ],
      "children": [
        {
          "name": "Bale_1",
          "layer": 13,
          "transform": { "position": [-0.53, 0.51, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Bale_2",
          "layer": 13,
          "transform": { "position": [0.53, 0.51, 0], "rotation": [0, 4, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Bale_3",
          "layer": 13,
          "transform": { "position": [0, 1.02, 0], "rotation": [0, 8, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Bale_4",
          "layer": 13,
          "transform": { "position": [-0.53, 0, 0.55] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Bale_5",
          "layer": 13,
          "transform": { "position": [0.53, 0, -0.55], "rotation": [0, 4, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        }
      ]
    },
    {
      "name": "Stack_R",
      "layer": 13,
      "transform": { "position": [1.15, 0.25, 0], "rotation": [0, -4, 0] },
      "components": [
        { "type": "Rigidbody", "mass": 2, "isKinematic": true, "angularDrag": 0.3 },
        { "type": "BoxCollider", "center": [0, 0, 0], "size": [2.1, 0.5, 0.5] },
        {
          "type": "BlobShadow",
          "size": [2.1, 0.5],
          "opacity": 0.4,
          "restHeight": 0.25,
          "fadeHeight": 4,
          "groundMask": 1
        },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/RoadBlock/HayBale_Double.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ],
      "children": [
        {
          "name": "Bale_1",
          "layer": 13,
          "transform": { "position": [-0.53, 0.51, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Bale_2",
          "layer": 13,
          "transform": { "position": [0.53, 0.51, 0], "rotation": [0, 4, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Bale_3",
          "layer": 13,
          "transform": { "position": [0, 1.02, 0], "rotation": [0, 8, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Bale_4",
          "layer": 13,
          "transform": { "position": [-0.53, 0, 0.55] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Bale_5",
          "layer": 13,
          "transform": { "position": [0.53, 0, -0.55], "rotation": [0, 4, 0] },
          "components": [
            { "type": "BoxCollider", "size": [1, 0.5, 0.5] },
            { "type": "Rigidbody", "enabled": false, "mass": 0.5, "angularDrag": 0.3 },
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/RoadBlock/HayBale.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        }
      ]
    },
    {
      "name": "TriggerVolume",
      "layer": 13,
      "transform": { "position": [0, 1.5, -0.75], "scale": [5, 3, 3.1] }
    }
  ]
}
