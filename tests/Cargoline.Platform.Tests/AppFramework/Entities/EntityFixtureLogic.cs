/*
 * Records the lifecycle calls an entity receives as short strings in call order, so a test can
 * compare the whole sequence with an expected list. The manual instance source adds it to the
 * instances it builds.
 */
using System.Collections.Generic;
using Cargoline.Platform.AppFramework.Entities;

namespace Cargoline.Platform.Tests.AppFramework.Entities;

/// <summary>An entity logic that writes down the framework's calls.</summary>
internal sealed class EntityFixtureLogic : EntityLogic
{
    public List<string> Calls { get; } = [];

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Calls.Add("init " + userData);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Calls.Add("show " + userData);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        // A shutdown hide is recorded without its user data.
        Calls.Add(isShutdown ? "hide shutdown" : "hide " + userData);
    }

    public override void OnRecycle() => Calls.Add("recycle");

    /// <summary>
    /// Invariant formatting keeps the text independent of the machine's culture; 1/60 s is written
    /// as 0.017.
    /// </summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds) =>
        Calls.Add(System.FormattableString.Invariant($"update {elapseSeconds:0.###} {realElapseSeconds:0.###}"));
}
