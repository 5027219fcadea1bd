using System.Text.Json.Serialization;

namespace Korvane.Data;

public sealed partial class SaveData
{
    /// <summary>A share code turned into an item on a day (the day as the number yyyyMMdd).</summary>
    public sealed class BarcodeParam
    {
        public int Time;
        public int Code;

        // Computed from the date's parts, so the day is Gregorian whatever the current culture's calendar.
        public BarcodeParam(DateTime time, int code)
        {
            Time = (time.Year * 10000) + (time.Month * 100) + time.Day;
            Code = code;
        }

        [JsonConstructor]
        internal BarcodeParam()
        {
        }

        /// <summary>True for the same code on the same day: the once-per-day test.</summary>
        public bool IsOnaji(BarcodeParam param) => Time == param.Time && Code == param.Code;
    }
}
