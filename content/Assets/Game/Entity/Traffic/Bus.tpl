{
  "name": "Bus",
  "layer": 12,
  "components": [
    { "type": "Rigidbody", "mass": 6, "isKinematic": true, "angularDrag": 0.3 },
    {
      "type": "BlobShadow",
      "size": [2.9, 9],
      "opacity": 0.55,
      "restHeight": 1.45,
      "fadeHeight": 4,
      "groundMask": 1,
      "center": [0, 1.45, 0]
    },
    {
      "type": "NpcCarEntity",
      "looseParts": [
        "@FrontDoor",
        "@Bumper_F",
        "@Bumper_R",
        "@Mirror_L",
        "@Mirror_R",
        "@RoofUnit",
        "@Wheel_FL",
        "@Wheel_FR"
      ],
      "minDropPartCollisionSpeed": 4,
      "maxDropPartCollisionSpeed": 16,
      "dropPartThrowOutMaxAngle": 40,
      "dropPartThrowOutSpeedMultiplier": 0.5,
      "dropPartThrowOutMaxAngularSpeed": 540,
      "frontWheels": ["@Wheel_FL", "@Wheel_FR"],
      "rearWheels": ["@Wheel_RL", "@Wheel_RR"],
      "wheelRadius": 0.5,
      "rigidbody": "@",
      "collisionVolume": "@CollisionVolume",
      "maxMoveSpeed": 7,
      "acceleration": 4,
      "collisionFxs": ["@Effects/CollideDebris", "@Effects/CollideDust"]
    }
  ],
  "children": [
    {
      "name": "Body",
      "layer": 12,
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Body.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ],
      "children": [
        {
          "name": "Colliders",
          "layer": 12,
          "components": [
            {
              "type": "CapsuleCollider",
              "center": [0, 1.5, 0],
              "radius": 1.2,
              "height": 8.4,
              "direction": "Z",
              "material": { "friction": 0.5, "bounciness": 0.35 }
            }
          ]
        }
      ]
    },
    {
      "name": "FrontDoor",
      "layer": 12,
      "transform": { "position": [1.23, 1.45, 3.2] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_FrontDoor.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 1.9, 0.9],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Bumper_F",
      "layer": 12,
      "transform": { "position": [0, 0.55, 4.28] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Bumper_F.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [2.42, 0.3, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Bumper_R",
      "layer": 12,
      "transform": { "position": [0, 0.55, -4.28] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Bumper_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [2.42, 0.3, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Mirror_L",
      "layer": 12,
      "transform": { "position": [-1.35, 2.2, 4.1] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Mirror_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.5, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Mirror_R",
      "layer": 12,
      "transform": { "position": [1.35, 2.2, 4.1] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Mirror_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.5, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "RoofUnit",
      "layer": 12,
      "transform": { "position": [0, 3.05, -1.2] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_RoofUnit.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [1.4, 0.36, 1.8],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 1.2, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_FL",
      "layer": 12,
      "transform": { "position": [-0.95, 0.5, 2.9] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Wheel50_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.5, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_RL",
      "layer": 12,
      "transform": { "position": [-0.95, 0.5, -2.9] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Wheel50_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Wheel_FR",
      "layer": 12,
      "transform": { "position": [0.95, 0.5, 2.9] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Wheel50_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.5, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_RR",
      "layer": 12,
      "transform": { "position": [0.95, 0.5, -2.9] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Bus_Wheel50_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "CollisionVolume",
      "layer": 12,
      "transform": { "position": [0, 1.45, 0], "scale": [2.7, 2.9, 8.8] }
    },
    {
      "name": "Effects",
      "layer": 12,
      "children": [
        {
          "name": "CollideDebris",
          "layer": 12,
          "transform": { "position": [0, 1.45, 3.36] },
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
              "startColor": { "min": "#F6C343", "max": "#2F7FD0" },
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
          "layer": 12,
          "transform": { "position": [0, 0.3, 3.36] },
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
    }
  ]
}
