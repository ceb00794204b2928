/*
 * Guards the per-frame cost of the shop and garage screens: once a screen is running, its frames
 * must put nothing on the managed heap.
 */
namespace Vortrak.Game.Tests.Shop;

[Collection(nameof(Allocations))]
public class ShopFrameTests
{
    [Theory]
    [InlineData("scene_shop")]
    [InlineData("scene_garage")]
    public void A_screen_allocates_nothing_in_its_frames_while_the_camera_glides_the_halo_turns_and_the_money_changes(string scene)
    {
        var bench = new ShopBench(scene, p =>
        {
            p.SetInt("car_number", 1);
            p.SetInt("money", 5000);
        });
        bench.Press("right");
        bench.Frames(20);
        Assert.Equal(0, Allocations.Fewest(() => bench.Frames(100)));
        // a changed balance makes its text once, not once a frame
        long changed = Allocations.Fewest(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bench.Money.money += 1;
            // Fifty frames share the 200 bytes, so even a 24-byte string made in each would come
            // to 1200 and fail.
            bench.Frames(50);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.InRange(changed, 1, 200);
    }
}
