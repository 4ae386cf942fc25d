/*
 * Builds the map's scene objects in a headless host, steps it once, and drops vertical rays on
 * London and the mid-Atlantic. What a ray hits tells land from water, and the hit's texture
 * coordinate, looked up in the region mask, tells which region was clicked.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.View.Map;

namespace Verdance.View.Tests.Map;

public sealed class WorldMapSceneTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    [Fact]
    public void AClickOnTheLandFindsItsRegionAndAClickAtSeaFindsTheWater()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var objects = WorldMapScene.Build(fixture.Map);
            host.Step();

            Assert.Equal(12, objects.Regions.Count);
            Assert.Same(objects.LandSurface, objects.Root.Transform.Find("Land_NavMeshSurface")!.GameObject.GetComponent<NavSurface>());
            Assert.Same(fixture.Map.WaterGrid, objects.Root.Transform.Find("Water_NavMeshSurface")!.GameObject.GetComponent<NavSurface>()!.Grid);
            Assert.All(objects.Outlines, o => Assert.False(o.ActiveSelf));

            var london = MapProjection.Project(-0.13, 51.51);
            // A projected map point has its second coordinate laid along world Z, and the ray
            // starts 20 above it.
            Assert.True(Physics.Raycast(new Ray(new Vector3(london.X, 20, london.Y), -Vector3.UnitY), out var hit));
            Assert.Same(objects.Land, hit.Collider.GameObject);
            // The land is one object for the whole map, so the collider alone cannot name the
            // region.
            Assert.Equal(3, objects.RegionMask.RegionAt(hit.TextureCoord));

            var atlantic = MapProjection.Project(-30, 30);
            Assert.True(Physics.Raycast(new Ray(new Vector3(atlantic.X, 20, atlantic.Y), -Vector3.UnitY), out hit));
            Assert.Same(objects.Water, hit.Collider.GameObject);
            Assert.Equal(0f, hit.Point.Y, 4);
        });
    }
}
