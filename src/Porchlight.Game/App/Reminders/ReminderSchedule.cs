namespace Porchlight.App;

/// <summary>A reminder that comes after a first stretch of time and then at a steady interval.</summary>
readonly record struct ReminderSchedule(int First, int Divider)
{
    public bool IsDue(double passedTime, int timesShown) =>
        timesShown == 0 ? passedTime > First : passedTime - First - Math.Max(Divider, 1) * (timesShown - 1) > Divider;
}
