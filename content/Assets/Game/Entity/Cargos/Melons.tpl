{
  "name": "Melons",
  "layer": 9,
  "components": [
    {
      "type": "CargoItemGroup",
      "allCargos": [
        "@Melon_01",
        "@Melon_02",
        "@Melon_03",
        "@Melon_04",
        "@Melon_05",
        "@Melon_06",
        "@Melon_07",
        "@Melon_08",
        "@Melon_09",
        "@Melon_10",
        "@Melon_11",
        "@Melon_12"
      ]
    }
  ],
  "children": [
    {
      "name": "Melon_01",
      "layer": 9,
      "transform": { "position": [-0.55, 0.22, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_01", "rigidbody": "@Melon_01" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_02",
      "layer": 9,
      "transform": { "position": [0, 0.22, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_02", "rigidbody": "@Melon_02" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_03",
      "layer": 9,
      "transform": { "position": [0.55, 0.22, -1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_03", "rigidbody": "@Melon_03" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_04",
      "layer": 9,
      "transform": { "position": [-0.55, 0.22, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_04", "rigidbody": "@Melon_04" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_05",
      "layer": 9,
      "transform": { "position": [0, 0.22, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_05", "rigidbody": "@Melon_05" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_06",
      "layer": 9,
      "transform": { "position": [0.55, 0.22, -0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_06", "rigidbody": "@Melon_06" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_07",
      "layer": 9,
      "transform": { "position": [-0.55, 0.22, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_07", "rigidbody": "@Melon_07" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_08",
      "layer": 9,
      "transform": { "position": [0, 0.22, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_08", "rigidbody": "@Melon_08" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_09",
      "layer": 9,
      "transform": { "position": [0.55, 0.22, 0.45] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_09", "rigidbody": "@Melon_09" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_10",
      "layer": 9,
      "transform": { "position": [-0.55, 0.22, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_10", "rigidbody": "@Melon_10" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_11",
      "layer": 9,
      "transform": { "position": [0, 0.22, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_11", "rigidbody": "@Melon_11" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonDark.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    },
    {
      "name": "Melon_12",
      "layer": 9,
      "transform": { "position": [0.55, 0.22, 1.35] },
      "components": [
        { "type": "Rigidbody", "mass": 1.5, "angularDrag": 0.5 },
        { "type": "SphereCollider", "radius": 0.2, "material": { "friction": 0.7, "bounciness": 0.05 } },
        {
          "type": "BlobShadow",
          "size": [0.7, 0.7],
          "opacity": 0.55,
          "restHeight": 0.2,
          "fadeHeight": 3,
          "groundMask": 257
        },
        { "type": "CargoItem", "collider": "@Melon_12", "rigidbody": "@Melon_12" },
        {
          "type": "MeshRenderer",
          "mesh": "Assets/Game/Mesh/Cargos/MelonLight.mesh",
          "material": "Assets/Game/Material/Vehicle.mat"
        }
      ]
    }
  ]
}
