using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Game.Level;

/// <summary>
/// Keeps the main camera's distance to the truck steady: the brain is updated by hand, after everything
/// else, and the camera then stands at the mean of this frame's distance and the last ones'.
/// </summary>
[ExecutionOrder(1100)]
public sealed class SmoothCamera : Behaviour
{
    [SerializeField]
    private CameraBrain? brain;

    [SerializeField]
    private int smoothOutFrameCount = 10;

    private readonly List<float> historyDistanceList = new(16);

    public CameraBrain? Brain => brain;

    public int SmoothOutFrameCount => smoothOutFrameCount;

    /// <summary>The distances of the last frames, oldest first.</summary>
    public IReadOnlyList<float> HistoryDistanceList => historyDistanceList;

    /// <summary>Forgets the distance history.</summary>
    public void Reset() => historyDistanceList.Clear();

    protected override void Awake()
    {
        base.Awake();
        if (brain is null)
        {
            Enabled = false;
            return;
        }

        brain.UpdateMethod = BrainUpdateMethod.Manual;
    }

    protected override void LateUpdate()
    {
        if (brain is null || !brain.IsActiveAndEnabled || brain.ActiveVirtualCamera?.Follow is not Transform target)
        {
            return;
        }

        brain.ManualUpdate();
        Vector3 targetPosition = target.Position;
        Vector3 away = Transform.Position - targetPosition;
        float distance = away.Length();
        float sum = 0f;
        for (int i = 0; i < historyDistanceList.Count; i++)
        {
            sum += historyDistanceList[i];
        }

        float average = (distance + sum) / (historyDistanceList.Count + 1);
        if (distance > 1e-6f)
        {
            Transform.Position = targetPosition + (away / distance * average);
        }

        historyDistanceList.Add(distance);
        while (historyDistanceList.Count > smoothOutFrameCount)
        {
            historyDistanceList.RemoveAt(0);
        }
    }
}
