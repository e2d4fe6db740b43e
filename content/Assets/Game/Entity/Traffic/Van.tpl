{
  "name": "Van",
  "layer": 12,
  "components": [
    { "type": "Rigidbody", "mass": 6, "isKinematic": true, "angularDrag": 0.3 },
    {
      "type": "BlobShadow",
      "size": [2.5, 5.5],
      "opacity": 0.55,
      "restHeight": 1.175,
      "fadeHeight": 4,
      "groundMask": 1,
      "center": [0, 1.175, 0]
    },
    {
      "type": "NpcCarEntity",
      "looseParts": [
        "@Door_L",
        "@RearDoor_L",
        "@Mirror_L",
        "@Door_R",
        "@RearDoor_R",
        "@Mirror_R",
        "@Bumper_F",
        "@RoofRack",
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
      "wheelRadius": 0.4,
      "rigidbody": "@",
      "collisionVolume": "@CollisionVolume",
      "maxMoveSpeed": 8,
      "acceleration": 6,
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
          "mesh": "Assets/Game/Mesh/Traffic/Van_Body.mesh",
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
              "center": [0, 1.25, 0],
              "radius": 1,
              "height": 4.9,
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
      "transform": { "position": [-1.04, 1.25, 1.45] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Door_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 1.1, 0.95],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "RearDoor_L",
      "layer": 12,
      "transform": { "position": [-0.5, 1.3, -2.44] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_RearDoor_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.98, 1.7, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Mirror_L",
      "layer": 12,
      "transform": { "position": [-1.12, 1.6, 1.9] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Mirror_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.26, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Door_R",
      "layer": 12,
      "transform": { "position": [1.04, 1.25, 1.45] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Door_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 1.1, 0.95],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "RearDoor_R",
      "layer": 12,
      "transform": { "position": [0.5, 1.3, -2.44] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_RearDoor_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.98, 1.7, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Mirror_R",
      "layer": 12,
      "transform": { "position": [1.12, 1.6, 1.9] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Mirror_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.26, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Bumper_F",
      "layer": 12,
      "transform": { "position": [0, 0.5, 2.47] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Bumper_F.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [2.02, 0.24, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "RoofRack",
      "layer": 12,
      "transform": { "position": [0, 2.42, -0.45] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_RoofRack.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [1.7, 0.24, 3.4],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_FL",
      "layer": 12,
      "transform": { "position": [-0.86, 0.4, 1.55] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Wheel40_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.4, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_RL",
      "layer": 12,
      "transform": { "position": [-0.86, 0.4, -1.55] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Wheel40_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Wheel_FR",
      "layer": 12,
      "transform": { "position": [0.86, 0.4, 1.55] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Wheel40_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.4, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_RR",
      "layer": 12,
      "transform": { "position": [0.86, 0.4, -1.55] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Van_Wheel40_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "CollisionVolume",
      "layer": 12,
      "transform": { "position": [0, 1.175, 0], "scale": [2.3, 2.35, 5.3] }
    },
    {
      "name": "Effects",
      "layer": 12,
      "children": [
        {
          "name": "CollideDebris",
          "layer": 12,
          "transform": { "position": [0, 1.175, 1.96] },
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
              "startColor": { "min": "#F4F1EA", "max": "#2BB3A3" },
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
          "transform": { "position": [0, 0.3, 1.96] },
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
