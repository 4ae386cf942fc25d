using Verdance.Engine;

namespace Verdance.Shared;

public static class CmpntsSearchExtensions
{
    /// <summary>
    /// The components of type <typeparamref name="T"/> on the object and on its active descendants, the object's own first and
    /// then depth first in child order; with <paramref name="immidiateChilds"/>, those of the object and of its direct children.
    /// </summary>
    public static List<T> GetComponentsInChildren<T>(this GameObject gameObject, bool immidiateChilds)
        where T : class
    {
        var found = new List<T>();
        gameObject.GetComponents(found);
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (immidiateChilds)
                child.GetComponents(found);
            else
                child.GetComponentsInChildren(found);
        }

        return found;
    }
}
