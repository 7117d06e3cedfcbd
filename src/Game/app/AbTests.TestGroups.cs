public static partial class AbTests
{
    /// <summary>The system service's answers about the installation's stored groups.</summary>
    public interface ITestGroups
    {
        /// <summary>The variant stored for the test, or <paramref name="defaultValue"/> when its slot is empty or holds another test.</summary>
        string GetTestGroupStringValue(int index, string prefix, string defaultValue);
    }
}
