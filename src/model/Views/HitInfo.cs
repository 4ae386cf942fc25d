using System.Numerics;

namespace Verdance.Model.Views;

/// <summary>A contact between two map objects: the reporting entity, the one it touched, and the world point of contact.</summary>
public record struct HitInfo(HitObject Self, HitObject Other, Vector3 Contact);
