/*
 * Builds one small tree of game objects and searches it by name, by path and by component type.
 * Each later expectation rests on the order in which children are added at the top and on which of
 * them is inactive. Marker tags tell which object a type search returned.
 */
namespace Verdance.Engine.Tests.Core;

public class SceneSearchTests
{
    private sealed class Marker : Behaviour
    {
        public string Tag { get; set; } = "";
    }

    [Fact]
    public void Objects_are_found_by_name_path_and_type_in_child_order()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // Leaves out the Marker when no tag is given, so type searches pass over that object.
            GameObject Make(string name, GameObject? parent = null, string? tag = null)
            {
                var go = new GameObject(name);
                go.Transform.SetParent(parent?.Transform);
                if (tag is not null)
                    go.AddComponent<Marker>().Tag = tag;
                return go;
            }

            // Two roots share a name; only the second holds the path asked for.
            var first = Make("Canvas");
            Make("Empty", first);
            var canvas = Make("Canvas");
            var windows = Make("Windows", canvas);
            // Added to Windows before Buttons, so a depth-first walk meets it before Ok; only its
            // inactive state lets the default search return "ok".
            var hidden = Make("Hidden", windows, "hidden");
            hidden.SetActive(false);
            var ok = Make("Ok", Make("Buttons", windows), "ok");
            var kept = Make("Kept", tag: "kept");
            GameObject.DontDestroyOnLoad(kept);

            var scene = host.Runtime.Scenes.ActiveScene;
            Assert.Same(first, scene.Find("Canvas"));
            Assert.Same(ok, scene.Find("Canvas/Windows/Buttons/Ok"));
            Assert.Same(ok, canvas.Find("Windows/Buttons/Ok"));
            // Ok sits under Buttons, and a path may not skip a level.
            Assert.Null(scene.Find("Canvas/Windows/Ok"));
            Assert.Same(ok.Transform, canvas.Transform.FindDeep("Ok"));
            Assert.Equal("Canvas/Windows/Buttons/Ok", ok.Transform.Path);

            // By type: depth first in child order, inactive objects only when asked for.
            Assert.Equal("ok", scene.FindComponent<Marker>()!.Tag);
            Assert.Equal("hidden", scene.FindComponent<Marker>(includeInactive: true)!.Tag);
            var all = new List<Marker>();
            scene.FindComponents(all, includeInactive: true);
            Assert.Equal(["hidden", "ok"], all.Select(m => m.Tag));
            Assert.Equal("kept", host.Runtime.Scenes.FindComponent<Marker>()!.Tag); // objects that outlive loads come first
            Assert.Equal("ok", Make("Label", ok).GetComponentInParent<Marker>()!.Tag);
            // Neither Windows nor Canvas has a Marker; those on objects below Windows do not
            // count.
            Assert.Null(windows.GetComponentInParent<Marker>());
        });
    }
}
