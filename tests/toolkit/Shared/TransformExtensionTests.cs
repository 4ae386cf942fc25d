/*
 * Checks two helpers on live objects inside a HeadlessHost: setting the edges of a stretched
 * RectTransform, and finding a descendant by name. Child builds the search tree one object at a
 * time, so sibling order follows the order of the calls.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Shared;

namespace Verdance.Toolkit.Tests.Shared;

public class TransformExtensionTests
{
    [Fact]
    public void Edges_are_set_each_on_its_own_from_the_anchors()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var parent = new RectTransform();
            _ = new GameObject("Window", parent);
            parent.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 300));
            var rect = new RectTransform();
            _ = new GameObject("Panel", rect);
            rect.SetParent(parent, false);
            rect.Stretch();

            rect.SetLeft(10);
            rect.SetRight(20);
            rect.SetTop(30);
            rect.SetBottom(40);

            // The parent spans 400 by 300 from the origin and y grows upward, so the right edge is
            // 400 - 20 = 380 and the top edge 300 - 30 = 270.
            Assert.Equal((10f, 40f, 380f, 270f), (rect.WorldRect.XMin, rect.WorldRect.YMin, rect.WorldRect.XMax, rect.WorldRect.YMax));
        });
    }

    [Fact]
    public void Deep_search_starts_at_the_parent_and_takes_the_shallowest_match()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var root = new GameObject("Root");
            var branch = Child("Branch", root);
            // The deeper Icon is made first and sits under the first child, so a depth-first
            // search would return it instead of the shallow one.
            var deep = Child("Icon", Child("Inner", branch));
            var shallow = Child("Icon", root);
            Child("Root", branch);

            // The search tests its own starting object first, so the other "Root" under Branch is
            // not reached.
            Assert.Same(root, root.FindDeep("Root"));
            Assert.Same(shallow, root.FindDeep("Icon"));
            Assert.Same(deep, branch.FindDeep("Icon"));
            Assert.Null(root.FindDeep("Missing"));
        });
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
