/*
 * Checks that objects built from one template share their mesh and material instances instead of
 * holding equal copies. Everything is loaded through a single AssetStore.
 */
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tests.Serialization;

namespace Cargoline.Platform.Tests.Rendering;

/// <summary>Mesh and material files are shared by every renderer that names them, so their copies draw in one call.</summary>
public class LookAssetTests
{
    [Fact]
    public void Renderers_naming_the_same_files_share_one_mesh_and_one_material()
    {
        using var engine = new Engine();
        AssetStore store = Fixture.NewStore();

        GameObject first = store.Load<Template>("Assets/Test/Look/Pair.tpl").Instantiate();
        // Loads the same path again on purpose, so that sharing is tested across separate loads
        // and instances.
        GameObject second = store.Load<Template>("Assets/Test/Look/Pair.tpl").Instantiate();

        MeshRenderer a = first.Transform.Find("A")!.GameObject.GetComponent<MeshRenderer>()!;
        MeshRenderer b = first.Transform.Find("B")!.GameObject.GetComponent<MeshRenderer>()!;
        MeshRenderer c = second.Transform.Find("A")!.GameObject.GetComponent<MeshRenderer>()!;
        // A and B compare within one instance, A and C across two. Same asks for one object, where
        // equal contents would not do.
        Assert.Same(a.Material, b.Material);
        Assert.Same(a.Material, c.Material);
        Assert.Same(a.Mesh, c.Mesh);
        Assert.Equal(Color.FromHex("#FF8800"), a.Material!.Color);
        Assert.Equal("Paint", a.Material.Name);
    }
}
