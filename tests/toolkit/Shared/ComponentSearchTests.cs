/*
 * Builds a small tree of marked objects inside a HeadlessHost and pins down what each value of the
 * flag of GetComponentsInChildren selects.
 */
using Verdance.Engine;
using Verdance.Shared;

namespace Verdance.Toolkit.Tests.Shared;

public class ComponentSearchTests
{
    private sealed class Marker : Component;

    [Fact]
    public void Search_takes_active_descendants_or_only_the_direct_children()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var root = Make("root", null);
            var near = Make("near", root);
            var deep = Make("deep", near);
            var hidden = Make("hidden", root);
            hidden.SetActive(false);

            // False walks the whole depth but skips the inactive object; the starting object
            // itself is included.
            Assert.Equal([root, near, deep], root.GetComponentsInChildren<Marker>(false).Select(m => m.GameObject));
            // True drops deep, a grandchild, yet keeps the inactive hidden: the flag limits depth
            // and ignores activity.
            Assert.Equal([root, near, hidden], root.GetComponentsInChildren<Marker>(true).Select(m => m.GameObject));
        });
    }

    private static GameObject Make(string name, GameObject? parent)
    {
        var gameObject = new GameObject(name);
        gameObject.AddComponent<Marker>();
        if (parent != null)
            gameObject.Transform.SetParent(parent.Transform, false);
        return gameObject;
    }
}
