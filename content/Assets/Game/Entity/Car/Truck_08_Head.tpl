{
  "name": "Truck_08_Head",
  "layer": 8,
  "components": [
    { "type": "Rigidbody", "mass": 12, "isKinematic": true },
    {
      "type": "CarHead",
      "carRigidbody": "@",
      "frontAxle": "@FrontAxle",
      "rearAxle": "@RearAxle",
      "nonSteerWheelTransforms": ["@WheelRollRoot/Wheel_RL", "@WheelRollRoot/Wheel_RR"],
      "steerWheelTransforms": ["@WheelRollRoot/Wheel_FL", "@WheelRollRoot/Wheel_FR"],
      "maxSteerAngle": 35,
      "wheelRadius": 0.5,
      "rollRoot": "@RollRoot",
      "maxRollAngle": 7,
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
      "rollOverToLandDuration": 1,
      "centrifugalForceMultiplyToRoadCurveAngle": 1,
      "frontJointPoint": "@FrontJointPoint",
      "rearJointPoint": "@RearJointPoint",
      "leftGroundFrictionFxs": ["@Effects/LeftSparks"],
      "rightGroundFrictionFxs": ["@Effects/RightSparks"],
      "collideFxs": ["@Effects/CollideDebris", "@Effects/CollideDust"],
      "physicShapeRigidbody": "@PhysicShape",
      "roadCurvePredictForwardTime": 1,
      "roadCurvePredictResolution": 5,
      "rollOverFrictionOnGroundDuration": 1,
      "rollOverFrictionOnGroundSlideToRoadEdgePercent": 0.8,
      "completeRollOverSpeedDurationPercent": 0.5,
      "containerCarRollOverInterval": 0.1,
      "throttleSmokeFxs": ["@RollRoot/ThrottleSmoke1", "@RollRoot/ThrottleSmoke2"],
      "engineSmokeFxs": ["@RollRoot/EngineSmoke"],
      "powerLevelAddition": 2,
      "fuelLevelAddition": 3
    }
  ],
  "children": [
    {
      "name": "RollRoot",
      "layer": 8,
      "components": [
        {
          "type": "BlobShadow",
          "size": [2.9, 4.1],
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
          "components": [
            { "type": "BoxCollider", "center": [0, 1.75, -0.22], "size": [2.3, 1.7, 1.3] },
            { "type": "BoxCollider", "center": [0, 1.29, 1.005], "size": [1.7, 0.78, 1.15] },
            { "type": "BoxCollider", "center": [0, 0.525, 0], "size": [2.4, 0.95, 3.5] }
          ]
        },
        {
          "name": "Model",
          "layer": 8,
          "components": [
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/Vehicles/Truck_08_Head.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "ThrottleSmoke1",
          "layer": 8,
          "transform": { "position": [-1.04, 3.23, -0.99], "rotation": [-90, 0, 0] },
          "components": [
            {
              "type": "ParticleSystem",
              "playOnAwake": false,
              "looping": true,
              "simulationSpace": "World",
              "maxParticles": 40,
              "startLifetime": { "min": 0.5, "max": 0.9 },
              "startSpeed": { "min": 1.8, "max": 2.8 },
              "startSize": { "min": 0.22, "max": 0.34 },
              "startColor": { "min": "#6B6E76", "max": "#9A9DA4" },
              "gravityModifier": -0.15,
              "drag": 1.5,
              "rateOverTime": 22,
              "shape": "Cone",
              "shapeRadius": 0.06,
              "shapeAngle": 12,
              "colorOverLifetime": [{ "time": 0, "color": "#FFFFFFD0" }, { "time": 1, "color": "#FFFFFF00" }],
              "sizeOverLifetime": [{ "time": 0, "value": 1 }, { "time": 1, "value": 2.6 }]
            }
          ]
        },
        {
          "name": "ThrottleSmoke2",
          "layer": 8,
          "transform": { "position": [1.04, 3.23, -0.99], "rotation": [-90, 0, 0] },
          "components": [
            {
              "type": "ParticleSystem",
              "playOnAwake": false,
              "looping": true,
              "simulationSpace": "World",
              "maxParticles": 40,
              "startLifetime": { "min": 0.5, "max": 0.9 },
              "startSpeed": { "min": 1.8, "max": 2.8 },
              "startSize": { "min": 0.22, "max": 0.34 },
              "startColor": { "min": "#6B6E76", "max": "#9A9DA4" },
              "gravityModifier": -0.15,
              "drag": 1.5,
              "rateOverTime": 22,
              "shape": "Cone",
              "shapeRadius": 0.06,
              "shapeAngle": 12,
              "colorOverLifetime": [{ "time": 0, "color": "#FFFFFFD0" }, { "time": 1, "color": "#FFFFFF00" }],
              "sizeOverLifetime": [{ "time": 0, "value": 1 }, { "time": 1, "value": 2.6 }]
            }
          ]
        },
        {
          "name": "EngineSmoke",
          "layer": 8,
          "transform": { "position": [0, 1.68, 1.005], "rotation": [-90, 0, 0] },
          "components": [
            {
              "type": "ParticleSystem",
              "playOnAwake": false,
              "looping": true,
              "simulationSpace": "World",
              "maxParticles": 60,
              "startLifetime": { "min": 1.4, "max": 2.2 },
              "startSpeed": { "min": 0.8, "max": 1.4 },
              "startSize": { "min": 0.4, "max": 0.6 },
              "startColor": { "min": "#2F3034", "max": "#55575E" },
              "gravityModifier": -0.25,
              "drag": 0.8,
              "rateOverTime": 14,
              "shape": "Cone",
              "shapeRadius": 0.3,
              "shapeAngle": 20,
              "colorOverLifetime": [{ "time": 0, "color": "#FFFFFFE0" }, { "time": 1, "color": "#FFFFFF00" }],
              "sizeOverLifetime": [{ "time": 0, "value": 1 }, { "time": 1, "value": 3 }]
            }
          ]
        }
      ]
    },
    {
      "name": "WheelRollRoot",
      "layer": 8,
      "children": [
        {
          "name": "Wheel_FL",
          "layer": 8,
          "transform": { "position": [-0.86, 0.5, 1.1] },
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
          "transform": { "position": [0.86, 0.5, 1.1] },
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
          "transform": { "position": [-0.86, 0.5, -1.05] },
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
          "transform": { "position": [0.86, 0.5, -1.05] },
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
    { "name": "FrontAxle", "layer": 8, "transform": { "position": [0, 0.5, 1.1] } },
    { "name": "RearAxle", "layer": 8, "transform": { "position": [0, 0.5, -1.05] } },
    { "name": "FrontHook", "layer": 8, "transform": { "position": [0, 0, 1.75] } },
    { "name": "RearHook", "layer": 8, "transform": { "position": [0, 0, -2] } },
    { "name": "FrontJointPoint", "layer": 8, "transform": { "position": [0, 0.62, 1.75] } },
    { "name": "RearJointPoint", "layer": 8, "transform": { "position": [0, 0.62, -2] } },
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
              "shapeBoxSize": [0.2, 0.05, 2.8],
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
              "shapeBoxSize": [0.2, 0.05, 2.8],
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
              "startColor": { "min": "#2E4A8B", "max": "#C9D1D9" },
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
        { "type": "BoxCollider", "center": [0, 1.325, 0], "size": [2.4, 2.55, 3.5] }
      ]
    }
  ]
}
