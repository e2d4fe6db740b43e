using System.Numerics;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>The light, ambient and fog of a scene seen from one camera, in raylib's space; fog 0 is none, then linear, exponential, squared exponential.</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection, Vector3 LightColor, Vector3 AmbientSky, Vector3 AmbientGround, Vector3 ViewPosition, Vector3 FogColor, int Fog, Vector4 FogParams);
