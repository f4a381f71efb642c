/*
 * Steps to just short of the trim interval, then expects one more step to raise the count; off
 * Linux it passes either way.
 */
namespace Orvix.Engine.Tests;

public sealed class UnshownFramesTests : EngineTest
{
    [Fact]
    public void A_game_without_a_window_gives_back_its_c_heap_every_so_many_steps()
    {
        Driver.Step(MemoryRelease.FramesBetweenTrims - 1);
        int before = MemoryRelease.Trims;
        Driver.Step();
        Assert.True(MemoryRelease.Trims > before || !OperatingSystem.IsLinux());
    }
}
