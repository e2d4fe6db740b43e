{
  "name": "Truck_04_Container_First",
  "layer": 8,
  "components": [
    { "type": "Rigidbody", "mass": 8, "isKinematic": true },
    {
      "type": "ContainerCar",
      "carRigidbody": "@",
      "frontAxle": "@FrontAxle",
      "rearAxle": "@RearAxle",
      "nonSteerWheelTransforms": ["@WheelRollRoot/Wheel_RL", "@WheelRollRoot/Wheel_RR"],
      "steerWheelTransforms": ["@WheelRollRoot/Wheel_FL", "@WheelRollRoot/Wheel_FR"],
      "maxSteerAngle": 35,
      "wheelRadius": 0.5,
      "rollRoot": "@RollRoot",
      "maxRollAngle": 9,
      "maxRollAngleCorrespondRoadCurveAngle": 10,
      "maxRollAngleCorrespondSpeed": 20,
      "rollAngleAnimationCurve": {
        "keys": [
          { "time": 0, "value": 0, "inTangent": 0, "outTangent": 1.4 },
          { "time": 1, "value": 1, "inTangent": 0.6, "outTangent": 0 }
        ]
      },
      "wheelRollRoot": "@WheelRollRoot",
      "rollRightPivot": "@RollRightPivot",
      "rollLeftPivot": "@RollLeftPivot",
      "wheelRollAngleAnimationCurve": {
        "keys": [
          { "time": 0, "value": 0, "inTangent": 0, "outTangent": 0.35 },
          { "time": 1, "value": 0.3, "inTangent": 0.2, "outTangent": 0 }
        ]
      },
      "rollInclineSpeed": 10,
      "rollResetSpeed": 5,
      "frontHook": "@FrontHook",
      "rearHook": "@RearHook",
      "roadCurveRateDetectDistance": 2,
      "rollOverToLandDuration": 0.9,
      "centrifugalForceMultiplyToRoadCurveAngle": 1,
      "frontJointPoint": "@FrontJointPoint",
      "rearJointPoint": "@RearJointPoint",
      "leftGroundFrictionFxs": ["@Effects/LeftSparks"],
      "rightGroundFrictionFxs": ["@Effects/RightSparks"],
      "collideFxs": ["@Effects/CollideDebris", "@Effects/CollideDust"],
      "physicShapeRigidbody": "@PhysicShape",
      "openFenceCollidersRoot": "@RollRoot/OpenFences",
      "closeFenceCollidersRoot": "@RollRoot/ClosedFences",
      "cargosRoot": "@RollRoot/Cargos",
      "cargoGroupSpawnPoint": "@RollRoot/CargoSpawnPoint",
      "maxSideCentrifugalForce": 100,
      "maxVerticalCentrifugalForce": 50,
      "maxCentrifugalForceRoadAngle": 10,
      "maxCentrifugalForceCarSpeed": 30,
      "cargoThrowOutRollOverAngle": 75,
      "cargoThrowOutTotalDuration": 0.5,
      "cargoThrowOutSpeed": 3,
      "angularXLimit": 45,
      "angularYLimit": 100,
      "angularZLimit": 60,
      "jointBreakForce": 100,
      "jointBreakTorqueForce": 100
    }
  ],
  "children": [
    {
      "name": "RollRoot",
      "layer": 8,
      "components": [
        {
          "type": "BlobShadow",
          "size": [2.9, 5.1],
          "opacity": 0.55,
          "restHeight": 1.2,
          "fadeHeight": 4,
          "groundMask": 1,
          "center": [0, 1.2, 0]
        }
      ],
      "children": [
        {
          "name": "Colliders",
          "layer": 8,
          "components": [{ "type": "BoxCollider", "center": [0, 0.7, 0], "size": [2.4, 1.2, 4.5] }]
        },
        {
          "name": "Model",
          "layer": 8,
          "components": [
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/Vehicles/Truck_04_Container_First.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "ClosedFences",
          "layer": 8,
          "children": [
            {
              "name": "Front",
              "layer": 8,
              "transform": { "position": [0, 1.9, 2.1] },
              "components": [{ "type": "BoxCollider", "size": [1.8, 1.2, 0.3] }]
            },
            {
              "name": "Left",
              "layer": 8,
              "transform": { "position": [-1.05, 1.75, 0] },
              "components": [{ "type": "BoxCollider", "size": [0.3, 0.9, 4.5] }]
            },
            {
              "name": "Right",
              "layer": 8,
              "transform": { "position": [1.05, 1.75, 0] },
              "components": [{ "type": "BoxCollider", "size": [0.3, 0.9, 4.5] }]
            },
            {
              "name": "Back",
              "layer": 8,
              "transform": { "position": [0, 1.75, -2.1] },
              "components": [{ "type": "BoxCollider", "size": [1.8, 0.9, 0.3] }]
            },
            {
              "name": "Model",
              "layer": 8,
              "components": [
                {
                  "type": "MeshRenderer",
                  "mesh": "Assets/Game/Mesh/Vehicles/Truck_04_Container_First_ClosedFences.mesh",
                  "material": "Assets/Game/Material/Vehicle.mat"
                }
              ]
            }
          ]
        },
        {
          "name": "OpenFences",
          "active": false,
          "layer": 8,
          "children": [
            {
              "name": "Front",
              "layer": 8,
              "transform": { "position": [0, 1.9, 2.1] },
              "components": [{ "type": "BoxCollider", "size": [1.8, 1.2, 0.3] }]
            },
            {
              "name": "Left",
              "layer": 8,
              "transform": { "position": [-1.16, 0.875, 0] },
              "components": [{ "type": "BoxCollider", "size": [0.1, 0.85, 4.5] }]
            },
            {
              "name": "Right",
              "layer": 8,
              "transform": { "position": [1.16, 0.875, 0] },
              "components": [{ "type": "BoxCollider", "size": [0.1, 0.85, 4.5] }]
            },
            {
              "name": "Back",
              "layer": 8,
              "transform": { "position": [0, 0.875, -2.21] },
              "components": [{ "type": "BoxCollider", "size": [1.8, 0.85, 0.1] }]
            },
            {
              "name": "Model",
              "layer": 8,
              "components": [
                {
                  "type": "MeshRenderer",
                  "mesh": "Assets/Game/Mesh/Vehicles/Truck_04_Container_First_OpenFences.mesh",
                  "material": "Assets/Game/Material/Vehicle.mat"
                }
              ]
            }
          ]
        },
        { "name": "Cargos", "layer": 8, "transform": { "position": [0, 1.3, 0] } },
        { "name": "CargoSpawnPoint", "layer": 8, "transform": { "position": [0, 1.3, 0] } }
      ]
    },
    {
      "name": "WheelRollRoot",
      "layer": 8,
      "children": [
        {
          "name": "Wheel_FL",
          "layer": 8,
          "transform": { "position": [-0.86, 0.5, 1.5] },
          "components": [
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/Vehicles/Wheel_L.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Wheel_FR",
          "layer": 8,
          "transform": { "position": [0.86, 0.5, 1.5] },
          "components": [
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/Vehicles/Wheel_R.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Wheel_RL",
          "layer": 8,
          "transform": { "position": [-0.86, 0.5, -1.5] },
          "components": [
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/Vehicles/Wheel_L.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Wheel_RR",
          "layer": 8,
          "transform": { "position": [0.86, 0.5, -1.5] },
          "components": [
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/Vehicles/Wheel_R.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        }
      ]
    },
    { "name": "RollLeftPivot", "layer": 8, "transform": { "position": [-1.2, 0, 0] } },
    { "name": "RollRightPivot", "layer": 8, "transform": { "position": [1.2, 0, 0] } },
    { "name": "FrontAxle", "layer": 8, "transform": { "position": [0, 0.5, 1.5] } },
    { "name": "RearAxle", "layer": 8, "transform": { "position": [0, 0.5, -1.5] } },
    { "name": "FrontHook", "layer": 8, "transform": { "position": [0, 0, 2.85] } },
    { "name": "RearHook", "layer": 8, "transform": { "position": [0, 0, -2.45] } },
    { "name": "FrontJointPoint", "layer": 8, "transform": { "position": [0, 0.62, 2.85] } },
    { "name": "RearJointPoint", "layer": 8, "transform": { "position": [0, 0.62, -2.45] } },
    {
      "name": "Effects",
      "layer": 8,
      "children": [
        {
          "name": "LeftSparks",
          "layer": 8,
          "transform": { "position": [-1.2, 0.05, 0], "rotation": [0, 180, 0] },
          "components": [
            {
              "type": "ParticleSystem",
              "playOnAwake": false,
              "looping": true,
              "simulationSpace": "World",
              "maxParticles": 80,
              "startLifetime": { "min": 0.25, "max": 0.5 },
              "startSpeed": { "min": 3, "max": 6 },
              "startSize": { "min": 0.05, "max": 0.09 },
              "startColor": { "min": "#FFE066", "max": "#FF8A00" },
              "gravityModifier": 1,
              "rateOverTime": 70,
              "shape": "Box",
              "shapeBoxSize": [0.2, 0.05, 3.6],
              "renderMode": "Streak",
              "streakSeconds": 0.06,
              "colorOverLifetime": [{ "time": 0, "color": "#FFFFFFFF" }, { "time": 1, "color": "#FFFFFF00" }]
            }
          ]
        },
        {
          "name": "RightSparks",
          "layer": 8,
          "transform": { "position": [1.2, 0.05, 0], "rotation": [0, 180, 0] },
          "components": [
            {
              "type": "ParticleSystem",
              "playOnAwake": false,
              "looping": true,
              "simulationSpace": "World",
              "maxParticles": 80,
              "startLifetime": { "min": 0.25, "max": 0.5 },
              "startSpeed": { "min": 3, "max": 6 },
              "startSize": { "min": 0.05, "max": 0.09 },
              "startColor": { "min": "#FFE066", "max": "#FF8A00" },
              "gravityModifier": 1,
              "rateOverTime": 70,
              "shape": "Box",
              "shapeBoxSize": [0.2, 0.05, 3.6],
              "renderMode": "Streak",
              "streakSeconds": 0.06,
              "colorOverLifetime": [{ "time": 0, "color": "#FFFFFFFF" }, { "time": 1, "color": "#FFFFFF00" }]
            }
          ]
        },
        {
          "name": "CollideDebris",
          "layer": 8,
          "transform": { "position": [0, 0.4, 0] },
          "components": [
            {
              "type": "ParticleSystem",
              "playOnAwake": false,
              "looping": false,
              "simulationSpace": "World",
              "maxParticles": 30,
              "duration": 1,
              "startLifetime": { "min": 0.6, "max": 1.1 },
              "startSpeed": { "min": 3, "max": 6 },
              "startSize": { "min": 0.08, "max": 0.18 },
              "startColor": { "min": "#4CAF50", "max": "#E8C07D" },
              "startRotation": { "min": 0, "max": 360 },
              "rotationSpeed": { "min": -360, "max": 360 },
              "gravityModifier": 1.2,
              "rateOverTime": 0,
              "bursts": [{ "time": 0, "count": 24 }],
              "shape": "Sphere",
              "shapeRadius": 0.6,
              "renderMode": "Cube"
            }
          ]
        },
        {
          "name": "CollideDust",
          "layer": 8,
          "transform": { "position": [0, 0.2, 0] },
          "components": [
            {
              "type": "ParticleSystem",
              "playOnAwake": false,
              "looping": false,
              "simulationSpace": "World",
              "maxParticles": 20,
              "duration": 1,
              "startLifetime": { "min": 0.8, "max": 1.4 },
              "startSpeed": { "min": 1, "max": 2.5 },
              "startSize": { "min": 0.6, "max": 1 },
              "startColor": { "min": "#CFC6B8", "max": "#E8E2D6" },
              "gravityModifier": -0.05,
              "drag": 2,
              "rateOverTime": 0,
              "bursts": [{ "time": 0, "count": 14 }],
              "shape": "Sphere",
              "shapeRadius": 0.8,
              "colorOverLifetime": [{ "time": 0, "color": "#FFFFFFB0" }, { "time": 1, "color": "#FFFFFF00" }],
              "sizeOverLifetime": [{ "time": 0, "value": 1 }, { "time": 1, "value": 2.2 }]
            }
          ]
        }
      ]
    },
    {
      "name": "PhysicShape",
      "active": false,
      "layer": 14,
      "components": [
        { "type": "Rigidbody", "mass": 1, "isKinematic": true },
        { "type": "BoxCollider", "center": [0, 0.6, 0], "size": [2.4, 1, 4.5] }
      ]
    }
  ]
}
