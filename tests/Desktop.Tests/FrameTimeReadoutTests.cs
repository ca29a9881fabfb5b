/*
 * Feeds frame times in seconds and checks the text, which stays empty until half a second has
 * gathered.
 */
namespace SilentTail.Desktop.Tests;

public class FrameTimeReadoutTests
{
    [Fact]
    public void The_readout_gives_each_half_second_its_mean_frame_its_parts_its_rate_and_its_worst()
    {
        var readout = new FrameTimeReadout();
        for (int i = 0; i < 24; i++) readout.Record(0.02, 0.005, 0.015);
        Assert.Equal("", readout.Text); // not half a second yet
        readout.Record(0.04, 0.01, 0.03);
        // 24 × 0.02 + 0.04 = 0.52 s over 25 frames is 20.8 ms each, about 48 a second.
        Assert.Equal("frame 20.80 ms (game 5.20, drawing 15.60)  48 fps  worst 40.0 ms", readout.Text);

        // The worst falls from 40 to 10 ms, so nothing carries over.
        for (int i = 0; i < 50; i++) readout.Record(0.01, 0.002, 0.008);
        Assert.Equal("frame 10.00 ms (game 2.00, drawing 8.00)  100 fps  worst 10.0 ms", readout.Text);
    }
}
