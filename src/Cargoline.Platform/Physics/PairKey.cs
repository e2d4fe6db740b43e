namespace Cargoline.Platform.Physics;

/// <summary>An order-free key for two colliders, from their instance ids.</summary>
internal static class PairKey
{
    public static long Of(Collider a, Collider b)
    {
        int x = a.InstanceId;
        int y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }
}
