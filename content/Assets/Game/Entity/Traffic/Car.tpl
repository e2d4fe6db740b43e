{
  "name": "Car",
  "layer": 12,
  "components": [
    { "type": "Rigidbody", "mass": 6, "isKinematic": true, "angularDrag": 0.3 },
    {
      "type": "BlobShadow",
      "size": [2.3, 4.6],
      "opacity": 0.55,
      "restHeight": 0.75,
      "fadeHeight": 4,
      "groundMask": 1,
      "center": [0, 0.75, 0]
    },
    {
      "type": "NpcCarEntity",
      "looseParts": [
        "@Door_L",
        "@Mirror_L",
        "@Door_R",
        "@Mirror_R",
        "@Bumper_F",
        "@Bumper_R",
        "@RoofBox",
        "@Wheel_FL",
        "@Wheel_RL",
        "@Wheel_FR",
        "@Wheel_RR"
      ],
      "minDropPartCollisionSpeed": 4,
      "maxDropPartCollisionSpeed": 16,
      "dropPartThrowOutMaxAngle": 40,
      "dropPartThrowOutSpeedMultiplier": 0.5,
      "dropPartThrowOutMaxAngularSpeed": 540,
      "frontWheels": ["@Wheel_FL", "@Wheel_FR"],
      "rearWheels": ["@Wheel_RL", "@Wheel_RR"],
      "wheelRadius": 0.34,
      "rigidbody": "@",
      "collisionVolume": "@CollisionVolume",
      "maxMoveSpeed": 9,
      "acceleration": 8,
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
          "mesh": "Assets/Game/Mesh/Traffic/Car_Body.mesh",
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
              "center": [0, 0.75, 0],
              "radius": 0.7,
              "height": 4,
              "direction": "Z",
              "material": { "friction": 0.5, "bounciness": 0.35 }
            }
          ]
        }
      ]
    },
    {
      "name": "Door_L",
      "layer": 12,
      "transform": { "position": [-0.93, 0.78, 0.05] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Door_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.62, 1.15],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Mirror_L",
      "layer": 12,
      "transform": { "position": [-1, 1, 0.55] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Mirror_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.24, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Door_R",
      "layer": 12,
      "transform": { "position": [0.93, 0.78, 0.05] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Door_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.62, 1.15],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Mirror_R",
      "layer": 12,
      "transform": { "position": [1, 1, 0.55] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Mirror_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.24, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Bumper_F",
      "layer": 12,
      "transform": { "position": [0, 0.4, 2.03] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Bumper_F.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [1.84, 0.24, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Bumper_R",
      "layer": 12,
      "transform": { "position": [0, 0.4, -2.03] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Bumper_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [1.84, 0.24, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "RoofBox",
      "layer": 12,
      "transform": { "position": [0, 1.58, -0.45] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_RoofBox.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.9, 0.34, 1.5],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_FL",
      "layer": 12,
      "transform": { "position": [-0.8, 0.34, 1.3] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Wheel34_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.34, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_RL",
      "layer": 12,
      "transform": { "position": [-0.8, 0.34, -1.3] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Wheel34_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.34, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_FR",
      "layer": 12,
      "transform": { "position": [0.8, 0.34, 1.3] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Wheel34_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.34, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_RR",
      "layer": 12,
      "transform": { "position": [0.8, 0.34, -1.3] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Car_Wheel34_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.34, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "CollisionVolume",
      "layer": 12,
      "transform": { "position": [0, 0.75, 0], "scale": [2.1, 1.5, 4.4] }
    },
    {
      "name": "Effects",
      "layer": 12,
      "children": [
        {
          "name": "CollideDebris",
          "layer": 12,
          "transform": { "position": [0, 0.75, 1.6] },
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
              "startColor": { "min": "#E4483E", "max": "#F4F1EA" },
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
          "transform": { "position": [0, 0.3, 1.6] },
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
