namespace Cargoline.Platform.Rendering.Particles;

/// <summary>Whether live particles move with their system (Local) or stay where they were born (World).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
