/*
 * Checks the scrolling of the career event list, both by arrow steps and by the scroll bar's knob.
 * The calls go to static functions of EventList, so no screen or world is built. The top row runs
 * from 0 to LastTopRow, and the knob's value from 0 to 1 covers the same places. One test carries
 * each row to a knob position and back, which ties the two scales together.
 */
using System.Globalization;
using Vortrak.Game.Career;

namespace Vortrak.Game.Tests.Career;

public class EventListTests
{
    [Theory]
    [InlineData(0, 1, 0, false, true)]
    [InlineData(7, 8, 6, true, true)]
    [InlineData(18, 19, 17, true, true)]
    [InlineData(19, 19, 18, true, false)] // the last six events fill the list: a step down does nothing
    public void The_list_steps_a_row_and_stops_at_its_ends_where_the_arrow_is_hidden(int top, int down, int up, bool upShown, bool downShown)
    {
        // Stepping down needs the number of events to find the last place, 25 - 6 = 19, while
        // stepping up needs only the row, as it stops at 0.
        Assert.Equal(down, EventList.ScrolledDown(top, RaceEvents.Count));
        Assert.Equal(up, EventList.ScrolledUp(top));
        Assert.Equal(upShown, EventList.UpArrowShown(top));
        Assert.Equal(downShown, EventList.DownArrowShown(top, RaceEvents.Count));
        Assert.Equal(0, EventList.ScrolledUp(0));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.004f)]
    [InlineData(0.005f)]
    [InlineData(0.125f)]
    [InlineData(0.3157895f)]
    [InlineData(0.6666667f)]
    [InlineData(0.995f)]
    [InlineData(1f)]
    public void The_knob_keeps_two_decimals_as_its_number_text_writes_them(float value)
    {
        string text = value.ToString("#.##", CultureInfo.InvariantCulture);
        // The format writes values that round to zero as an empty text, which float.Parse would
        // throw on, so that text is read as 0.
        float expected = text.Length == 0 ? 0f : float.Parse(text, CultureInfo.InvariantCulture);
        Assert.Equal(expected, EventList.TwoDecimals(value));
    }

    [Theory]
    [InlineData(720f)]
    [InlineData(768f)]
    [InlineData(1080f)]
    public void Each_of_the_twenty_places_of_the_list_is_a_rest_place_of_the_knob(float screenHeight)
    {
        // a bar as the career screen lays it out: 0.456 of the height, the knob 0.13 of the bar
        float min = 0.265f * screenHeight, length = 0.456f * screenHeight, side = 0.13f * length;
        for (int top = 0; top <= EventList.LastTopRow; top++)
        {
            // The knob's own height takes up part of the bar, so its upper edge travels only
            // length - side: at a height of 1080 that is 492.48 - 64.02 = 428.46.
            float knob = min + EventList.ValueOf(top) * (length - side);
            Assert.Equal(top, EventList.TopRowOf(EventList.KnobValue(knob, min, min + length, side)));
        }
        // the knob at the foot of the bar stands for the last place
        Assert.Equal(1f, EventList.KnobValue(min + length - side, min, min + length, side));
        Assert.Equal(EventList.LastTopRow, EventList.TopRowOf(1f));
    }

    /// <summary>
    /// With 19 steps in the list, 0.5 lies at 9.5 and goes up to row 10, 0.47 at 8.93 to 9, 0.03 at
    /// 0.57 to 1, and 0.02 at 0.38 to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10)]
    [InlineData(0.47f, 9)]
    [InlineData(0.03f, 1)]
    [InlineData(0.02f, 0)]
    public void The_knob_stands_for_the_nearest_row(float value, int top) =>
        Assert.Equal(top, EventList.TopRowOf(value));
}
