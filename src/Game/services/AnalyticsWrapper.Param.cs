/*
 * Carries one value from the code that raises an event to the code that sends it. The public
 * constructors record kind, name and value type through the private one, then fill the field
 * matching that value type. Value hands that field to the analytics service, while the attribution
 * copy formats the same fields as text.
 */
namespace Orvel.RiruzUredav;

public sealed partial class AnalyticsWrapper
{
    /// <summary>One event parameter: a predefined kind or a custom name, with a whole number, a real or a text.</summary>
    public sealed class Param
    {
        /// <summary>Texts are cut to this many UTF-16 units, the analytics service's limit.</summary>
        public const int MaxTextLength = 99;

        public readonly Type type;
        /// <summary>
        /// Tells which of the three value fields counts; the other two keep their defaults, an
        /// empty string or 0.
        /// </summary>
        public readonly ValueType valueType;
        public readonly string customName = "";
        public readonly string stringValue = "";
        public readonly long intValue;
        public readonly double floatValue;

        /// <summary>
        /// An int argument binds to the long overload, since C# prefers that conversion to double;
        /// a float argument binds to the double one.
        /// </summary>
        public Param(Type type, long value) : this(type, "", ValueType.Int) => intValue = value;

        public Param(Type type, double value) : this(type, "", ValueType.Float) => floatValue = value;

        public Param(Type type, string? value) : this(type, "", ValueType.String) => stringValue = Cut(value);

        public Param(string customName, long value) : this(Type.Custom, customName, ValueType.Int) => intValue = value;

        public Param(string customName, double value) : this(Type.Custom, customName, ValueType.Float) => floatValue = value;

        public Param(string customName, string? value) : this(Type.Custom, customName, ValueType.String) => stringValue = Cut(value);

        /// <summary>
        /// A null custom name becomes an empty string, so the name lookups made when sending need
        /// no null check for it.
        /// </summary>
        private Param(Type type, string customName, ValueType valueType)
        {
            this.type = type;
            this.customName = customName ?? "";
            this.valueType = valueType;
        }

        public enum Type
        {
            LevelName = 0,
            Index = 1,
            Custom = 2,
        }

        public enum ValueType
        {
            Int = 0,
            Float = 1,
            String = 2,
        }

        /// <summary>The value as the analytics service takes it.</summary>
        public object Value => valueType switch
        {
            ValueType.Int => intValue,
            ValueType.Float => floatValue,
            _ => stringValue,
        };

        /// <summary>
        /// Null becomes an empty text. A text of 120 units keeps its first 99, one of 98 is
        /// returned as it is, and at exactly 99 the slice covers the whole text.
        /// </summary>
        private static string Cut(string? value) => value == null ? "" : value.Length >= MaxTextLength ? value[..MaxTextLength] : value;
    }
}
