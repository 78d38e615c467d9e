/*
 * Scores rough point lists with a recognizer built for one pattern at a time, so a drawing that
 * two patterns accept fails even when the right one scores higher.
 */
using Porchlight.StoryTasks;

namespace Porchlight.Tests.RoomsTests;

public class GestureRecognizerTests
{
    const float Enough = 0.6f;

    /// <summary>
    /// A bar parts strokes, a space parts points and a comma parts x from y: "0,0 110,90 | 100,-5
    /// 5,100" gives two strokes of two points. With a null shape, every pattern has to stay below
    /// the threshold.
    /// </summary>
    [Theory]
    [InlineData("Circle", "100,0 60,-55 -10,-70 -80,-45 -105,5 -70,60 0,72 70,50 98,5 75,-40")]
    [InlineData("Circle", "0,100 65,80 100,10 80,-60 10,-100 -60,-85 -100,-15 -85,55 -45,88")]
    [InlineData("Zigzag", "410,190 330,10 200,170 120,-15 0,215")]
    [InlineData("Zigzag", "0,100 60,0 130,90 210,5 300,110")]
    [InlineData("Swipe", "300,0 200,14 90,8 0,-15")]
    [InlineData("Cross", "0,0 110,90 | 100,-5 5,100")]
    [InlineData("Rub", "0,0 8,280 20,10 30,300 36,20")]
    [InlineData("Rub", "0,0 210,190 12,20 200,205 8,8")]
    [InlineData(null, "0,0 5,300")]
    [InlineData(null, "0,200 0,0 200,0")]
    [InlineData(null, "0,100 50,90 85,50 100,0 85,-50 50,-90 0,-100")]
    [InlineData(null, "40,40 40,40")]
    [InlineData(null, "40,40")]
    public void A_rough_drawing_passes_as_its_own_shape_and_as_no_other(string? shape, string drawing)
    {
        var strokes = Array.ConvertAll(drawing.Split(" | "), stroke => Array.ConvertAll(stroke.Split(' '), Point));

        Assert.All(GesturePattern.All, pattern =>
        {
            var score = new GestureRecognizer([pattern]).Recognize(strokes).Score;
            // The comparison binds before the equality, so a score of exactly 0.6 counts as a
            // match.
            Assert.True(score >= Enough == (pattern.Name == shape), $"{pattern.Name} scores {score}");
        });
    }

    static Vector2 Point(string text) => new(int.Parse(text.Split(',')[0]), int.Parse(text.Split(',')[1]));
}
