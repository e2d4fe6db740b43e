/*
 * Holds JSON texts that stand in for asset files on disk. DrivingWorld writes them into a content
 * folder under the paths the game loads from, and the speed model tests read the setting directly.
 * References starting with @ are resolved from the template's root, with a bare @ meaning the root
 * itself, so renaming a child means changing the references to it as well. Sizes, offsets and
 * names are part of what the tests expect, so an edit here can change results in several test
 * classes.
 */
namespace Cargoline.Game.Tests.Car;

/// <summary>Small car and cargo templates, authored as the game's content authors them.</summary>
internal static class CarTemplates
{
    /// <summary>
    /// The rear wheels are scaled by 2, so a wheelRadius of 0.5 acts as a radius of 1, which the
    /// wheel test relies on. Both roll curves are straight lines: tangents of 1 from (0, 0) to (1,
    /// 1) return the input, and tangents of 0.5 return half of it, so the wheels lean half as far
    /// as the body for the same input. The names TestHead, FrontAxle and RearAxle are also used by
    /// the test of an axle without ground, in its lookup and its expected messages.
    /// </summary>
    public const string Head = """
    {
      "name": "TestHead", "layer": 8,
      "components": [
        { "type": "Rigidbody" },
        { "type": "CarHead", "carRigidbody": "@", "frontAxle": "@FrontAxle", "rearAxle": "@RearAxle",
          "steerWheelTransforms": ["@WheelRoll/FL", "@WheelRoll/FR"], "nonSteerWheelTransforms": ["@WheelRoll/RL", "@WheelRoll/RR"],
          "wheelRadius": 0.5, "maxSteerAngle": 30, "rollRoot": "@RollRoot", "wheelRollRoot": "@WheelRoll",
          "rollLeftPivot": "@LeftPivot", "rollRightPivot": "@RightPivot", "frontHook": "@FrontHook", "rearHook": "@RearHook",
          "physicShapeRigidbody": "@Proxy", "collideFxs": ["@RollRoot/Sparks"], "engineSmokeFxs": ["@RollRoot/Smoke"],
          "throttleSmokeFxs": ["@RollRoot/Exhaust"], "leftGroundFrictionFxs": ["@LeftPivot/Sparks"], "rightGroundFrictionFxs": ["@RightPivot/Sparks"],
          "rollAngleAnimationCurve": { "keys": [{ "time": 0, "value": 0, "inTangent": 1, "outTangent": 1 }, { "time": 1, "value": 1, "inTangent": 1, "outTangent": 1 }] },
          "wheelRollAngleAnimationCurve": { "keys": [{ "time": 0, "value": 0, "inTangent": 0.5, "outTangent": 0.5 }, { "time": 1, "value": 0.5, "inTangent": 0.5, "outTangent": 0.5 }] },
          "rearJointPoint": "@RearJoint" }
      ],
      "children": [
        { "name": "FrontAxle", "transform": { "position": [0, 0, 1.2] } },
        { "name": "RearAxle", "transform": { "position": [0, 0, -1.2] } },
        { "name": "FrontHook", "transform": { "position": [0, 0.4, 1.8] } },
        { "name": "RearHook", "transform": { "position": [0, 0.4, -1.9] } },
        { "name": "RearJoint", "transform": { "position": [0, 0.4, -2] } },
        { "name": "LeftPivot", "transform": { "position": [-1.2, 0, 0] }, "children": [
          { "name": "Sparks", "components": [{ "type": "ParticleSystem" }] } ] },
        { "name": "RightPivot", "transform": { "position": [1.2, 0, 0] }, "children": [
          { "name": "Sparks", "components": [{ "type": "ParticleSystem" }] } ] },
        { "name": "RollRoot", "transform": { "position": [0, 1, 0] }, "children": [
          { "name": "Sparks", "components": [{ "type": "ParticleSystem" }] },
          { "name": "Smoke", "components": [{ "type": "ParticleSystem" }] },
          { "name": "Exhaust", "components": [{ "type": "ParticleSystem" }] } ] },
        { "name": "WheelRoll", "transform": { "position": [0, 0.5, 0] }, "children": [
          { "name": "FL", "transform": { "position": [-1, 0, 1.2] } },
          { "name": "FR", "transform": { "position": [1, 0, 1.2] } },
          { "name": "RL", "transform": { "position": [-1, 0, -1.2], "scale": [2, 2, 2] } },
          { "name": "RR", "transform": { "position": [1, 0, -1.2], "scale": [2, 2, 2] } } ] },
        { "name": "Proxy", "layer": 14, "components": [{ "type": "Rigidbody" }, { "type": "BoxCollider" }] }
      ]
    }
    """;

    /// <summary>
    /// Serves as both the first container car and the following ones. It has no steered wheels, and
    /// its wheels are unscaled, so the radius stays 0.5 and one turn covers pi units of road, half
    /// of what the head's wheels cover. The front joint and hook lie ahead of the axles and the
    /// rear ones behind, which sets the spacing of a coupled train. The open fences start inactive
    /// and the closed ones active. Its name appears in the expected message when a car has lost its
    /// head.
    /// </summary>
    public const string Container = """
    {
      "name": "TestContainer", "layer": 8,
      "components": [
        { "type": "Rigidbody" },
        { "type": "ContainerCar", "carRigidbody": "@", "frontAxle": "@FrontAxle", "rearAxle": "@RearAxle",
          "nonSteerWheelTransforms": ["@RL", "@RR"], "wheelRadius": 0.5, "rollRoot": "@RollRoot",
          "frontHook": "@FrontHook", "rearHook": "@RearHook", "cargosRoot": "@RollRoot/Cargos", "cargoGroupSpawnPoint": "@RollRoot/CargoSpawn",
          "openFenceCollidersRoot": "@RollRoot/OpenFences", "closeFenceCollidersRoot": "@RollRoot/CloseFences",
          "rollLeftPivot": "@LeftPivot", "rollRightPivot": "@RightPivot", "rollAngleAnimationCurve": { "keys": [{ "time": 0, "value": 0, "inTangent": 1, "outTangent": 1 }, { "time": 1, "value": 1, "inTangent": 1, "outTangent": 1 }] },
          "frontJointPoint": "@FrontJoint", "rearJointPoint": "@RearJoint", "collideFxs": ["@RollRoot/Dust"],
          "leftGroundFrictionFxs": ["@LeftPivot/Sparks"], "rightGroundFrictionFxs": ["@RightPivot/Sparks"] }
      ],
      "children": [
        { "name": "FrontAxle", "transform": { "position": [0, 0, 1.5] } },
        { "name": "RearAxle", "transform": { "position": [0, 0, -1.5] } },
        { "name": "FrontHook", "transform": { "position": [0, 0.4, 2.6] } },
        { "name": "RearHook", "transform": { "position": [0, 0.4, -2.4] } },
        { "name": "RL", "transform": { "position": [-1, 0.5, -1.5] } },
        { "name": "RR", "transform": { "position": [1, 0.5, -1.5] } },
        { "name": "FrontJoint", "transform": { "position": [0, 0.4, 2.5] } },
        { "name": "RearJoint", "transform": { "position": [0, 0.4, -2.5] } },
        { "name": "LeftPivot", "transform": { "position": [-1.2, 0, 0] }, "children": [
          { "name": "Sparks", "components": [{ "type": "ParticleSystem" }] } ] },
        { "name": "RightPivot", "transform": { "position": [1.2, 0, 0] }, "children": [
          { "name": "Sparks", "components": [{ "type": "ParticleSystem" }] } ] },
        { "name": "RollRoot", "transform": { "position": [0, 1, 0] }, "children": [
          { "name": "Dust", "components": [{ "type": "ParticleSystem" }] },
          { "name": "Cargos" },
          { "name": "CargoSpawn", "transform": { "position": [0, 0.5, 0] } },
          { "name": "OpenFences", "active": false },
          { "name": "CloseFences" } ] }
      ]
    }
    """;

    /// <summary>
    /// A display car without a rigidbody or wheels. The body is a child at height 3, so it can turn
    /// and move up and down while the root stays where it was placed.
    /// </summary>
    public const string Showpiece = """
    {
      "name": "TestShowpiece",
      "components": [{ "type": "ContainerCarAtTerminal", "bodyRoot": "@Body", "rotateSpeed": 90, "verticalMoveDistance": 0.5, "verticalMoveDuration": 1 }],
      "children": [{ "name": "Body", "transform": { "position": [0, 3, 0] } }]
    }
    """;

    public const string Crates = """
    {
      "name": "Crates",
      "components": [{ "type": "CargoItemGroup", "allCargos": ["@A", "@B", "@C"] }],
      "children": [
        { "name": "A", "layer": 9, "transform": { "position": [0, 0, 1] }, "components": [
          { "type": "Rigidbody" }, { "type": "BoxCollider" }, { "type": "CargoItem", "collider": "@A", "rigidbody": "@A" }] },
        { "name": "B", "layer": 9, "transform": { "position": [0, 0, 0] }, "components": [
          { "type": "Rigidbody" }, { "type": "BoxCollider" }, { "type": "CargoItem", "collider": "@B", "rigidbody": "@B" }] },
        { "name": "C", "layer": 9, "transform": { "position": [0, 1, 0] }, "components": [
          { "type": "Rigidbody" }, { "type": "BoxCollider" }, { "type": "CargoItem", "collider": "@C", "rigidbody": "@C" }] }
      ]
    }
    """;

    /// <summary>
    /// Round figures keep the expected speeds easy to work out by hand. Friction of 2 with throttle
    /// and 5 without takes 0.2 or 0.5 off the speed in a 0.1 s step. Slope effects grow in
    /// proportion up to 60 degrees: a descent of 30 is half of that, so the cap is 10 + (20 - 10) *
    /// 0.5 = 15 and gravity adds 4.9 of its 9.8. The climbing curve is a straight line that returns
    /// its input. Fuel lasts 6 s and the weaker starting acceleration 2 s, and the driving tests
    /// choose their durations around both.
    /// </summary>
    public const string CarSetting = """
    {
      "maxSpeedMaxValue": 20, "maxSpeedMinValue": 10, "forwardPlainGroundAcceleration": 10,
      "forwardAscendingGroundMaxAcceleration": 5,
      "forwardAscendingGroundAccelerationCurve": { "keys": [
        { "time": 0, "value": 0, "inTangent": 1, "outTangent": 1 }, { "time": 1, "value": 1, "inTangent": 1, "outTangent": 1 }] },
      "throttleFrictionDeceleration": 2, "idleFrictionDeceleration": 5, "gravity": 9.8,
      "ascendSlopeMaxAngle": 60, "descendSlopMaxAngle": 60, "baseFuelUseSeconds": 6,
      "startingSpecialSpeedPropertySeconds": 2, "startingForwardPlainGroundAcceleration": 5, "startingForwardAscendingGroundAcceleration": 5
    }
    """;
}
