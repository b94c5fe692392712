using VORN.Engine.Utility;

namespace GolfGame.Net.Tests.Utility;

public class CExtensionMethodTests
{
    [Theory]
    [InlineData(typeof(int), EDataType.Value)]
    [InlineData(typeof(int?), EDataType.Value)]
    [InlineData(typeof(decimal), EDataType.Value)]
    [InlineData(typeof(JsonConvertTests.Point), EDataType.Value)]
    [InlineData(typeof(JsonConvertTests.ELie), EDataType.Enum)]
    [InlineData(typeof(JsonConvertTests.ELie?), EDataType.Value)]
    [InlineData(typeof(KeyValuePair<string, int>), EDataType.KeyValuePair)]
    [InlineData(typeof(string), EDataType.String)]
    [InlineData(typeof(int[]), EDataType.Array)]
    [InlineData(typeof(List<string>), EDataType.List)]
    [InlineData(typeof(Dictionary<int, string>), EDataType.Dictionary)]
    [InlineData(typeof(JsonConvertTests.ShotRecord), EDataType.Class)]
    [InlineData(typeof(IList<int>), EDataType.None)]
    [InlineData(typeof(HashSet<int>), EDataType.None)]
    public void GetDataType_DeclaredType_Classifies(Type type, EDataType expected)
    {
        Assert.Equal(expected, CExtensionMethod.GetDataType(type));
    }
}
