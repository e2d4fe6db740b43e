{
  "name": "Truck_03",
  "layer": 0,
  "components": [
    {
      "type": "ContainerCarAtTerminal",
      "bodyRoot": "@BodyRoot",
      "rotateSpeed": 90,
      "verticalMoveDistance": 0.4,
      "verticalMoveDuration": 1.2
    }
  ],
  "children": [
    {
      "name": "BodyRoot",
      "layer": 0,
      "children": [
        {
          "name": "Model",
          "layer": 0,
          "components": [
            {
              "type": "MeshRenderer",
              "mesh": "Assets/Game/Mesh/Vehicles/Truck_03_Container.mesh",
              "material": "Assets/Game/Material/Vehicle.mat"
            }
          ]
        },
        {
          "name": "Fences",
          "layer": 0,
          "children": [
            {
              "name": "Model",
              "layer": 0,
              "components": [
                {
                  "type": "MeshRenderer",
                  "mesh": "Assets/Game/Mesh/Vehicles/Truck_03_Container_ClosedFences.mesh",
                  "material": "Assets/Game/Material/Vehicle.mat"
                }
              ]
            }
          ]
        },
        {
          "name": "Wheel_FL",
          "layer": 0,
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
          "layer": 0,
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
          "layer": 0,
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
          "layer": 0,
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
    }
  ]
}
