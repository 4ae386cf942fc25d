using Verdance.Engine;

namespace Verdance.UI.Framework;

public static class TransformExtensions
{
    /// <summary>Components of the kind under the transform, inactive ones included, in hierarchy order.</summary>
    public static List<T> GetComponentsInChildrenList<T>(this Transform transform)
        where T : class
    {
        var list = new List<T>();
        transform.GameObject.GetComponentsInChildren(list, true);
        return list;
    }
}
