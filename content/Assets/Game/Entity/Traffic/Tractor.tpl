{
  "name": "Tractor",
  "layer": 12,
  "components": [
    { "type": "Rigidbody", "mass": 6, "isKinematic": true, "angularDrag": 0.3 },
    {
      "type": "BlobShadow",
      "size": [2.5, 4.4],
      "opacity": 0.55,
      "restHeight": 1.35,
      "fadeHeight": 4,
      "groundMask": 1,
      "center": [0, 1.35, 0]
    },
    {
      "type": "NpcCarEntity",
      "looseParts": [
        "@Roof",
        "@Ballast",
        "@Exhaust",
        "@Mudguard_L",
        "@Mudguard_R",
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
      "wheelRadius": 0.45,
      "rigidbody": "@",
      "collisionVolume": "@CollisionVolume",
      "maxMoveSpeed": 4.5,
      "acceleration": 3,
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
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Body.mesh",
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
              "radius": 0.8,
              "height": 3.8,
              "direction": "Z",
              "material": { "friction": 0.5, "bounciness": 0.35 }
            }
          ]
        }
      ]
    },
    {
      "name": "Roof",
      "layer": 12,
      "transform": { "position": [0, 2.7, -1.02] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Roof.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [1.5, 0.24, 1.5],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Ballast",
      "layer": 12,
      "transform": { "position": [0, 0.8, 2] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Ballast.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.9, 0.45, 0.35],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Exhaust",
      "layer": 12,
      "transform": { "position": [0.3, 2.05, 1.35] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Exhaust.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.24, 0.9, 0.24],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Mudguard_L",
      "layer": 12,
      "transform": { "position": [-0.85, 1.75, -1] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Mudguard_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.5, 0.24, 1.4],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Mudguard_R",
      "layer": 12,
      "transform": { "position": [0.85, 1.75, -1] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Mudguard_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        {
          "type": "BoxCollider",
          "size": [0.5, 0.24, 1.4],
          "material": { "friction": 0.5, "bounciness": 0.35 }
        },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_FL",
      "layer": 12,
      "transform": { "position": [-0.72, 0.45, 1.35] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Wheel45_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.45, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_RL",
      "layer": 12,
      "transform": { "position": [-0.85, 0.8, -1] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Wheel80_L.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.8, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_FR",
      "layer": 12,
      "transform": { "position": [0.72, 0.45, 1.35] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Wheel45_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.45, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "Wheel_RR",
      "layer": 12,
      "transform": { "position": [0.85, 0.8, -1] },
      "components": [
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Traffic/Tractor_Wheel80_R.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        },
        { "type": "SphereCollider", "radius": 0.8, "material": { "friction": 0.5, "bounciness": 0.35 } },
        { "type": "Rigidbody", "enabled": false, "mass": 0.8, "angularDrag": 0.3 }
      ]
    },
    {
      "name": "CollisionVolume",
      "layer": 12,
      "transform": { "position": [0, 1.35, 0], "scale": [2.3, 2.7, 4.2] }
    },
    {
      "name": "Effects",
      "layer": 12,
      "children": [
        {
          "name": "CollideDebris",
          "layer": 12,
          "transform": { "position": [0, 1.35, 1.52] },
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
              "startColor": { "min": "#3C9D4E", "max": "#F2C14E" },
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
          "transform": { "position": [0, 0.3, 1.52] },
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
