namespace Verdance.Simulation.Projects;

public static class EcoProjectExtensions
{
    /// <summary>Whether the project's branch of the tree is open: it is a root, it is active, or its parent is.</summary>
    public static bool IsHierarchicallyAccessible(this GameEntity project)
    {
        if (!project.IsEcoProject)
            return false;
        if (!project.HasParent || project.Parent.Value is null)
            return true;
        return project.IsActive || project.Parent.Value.IsActive;
    }
}
