using System.Globalization;
using System.Text;

namespace GolfGame.Game.Assets.Web;

/// <summary>The shared request builder: post data text and the name/value pairs a form POST sends.</summary>
public sealed class WWWRequest
{
    /// <summary>The post data, "name=value" pairs joined by "&amp;", unescaped.</summary>
    public string m_postData = string.Empty;

    /// <summary>The form fields.</summary>
    public Dictionary<string, string> m_headers = new(StringComparer.Ordinal);

    /// <summary>The post data as UTF-8 bytes.</summary>
    public byte[] PostData => Encoding.UTF8.GetBytes(m_postData);

    /// <summary>The form fields.</summary>
    public Dictionary<string, string> Headers => m_headers;

    /// <summary>Appends "name=value", after "&amp;" unless the post data is empty.</summary>
    public void AddPostData(string name, string text)
    {
        if (m_postData.Length > 0)
            m_postData += "&";
        m_postData += name + "=" + text;
    }

    /// <summary>Appends "name=value" with the number in decimal.</summary>
    public void AddPostData(string name, int value) => AddPostData(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds a form field.</summary>
    /// <exception cref="ArgumentException">The name is present already.</exception>
    public void AddHeaderData(string name, string value) => m_headers.Add(name, value);

    /// <summary>Empties the post data.</summary>
    public void ClearPostData() => m_postData = string.Empty;

    /// <summary>Empties the form fields.</summary>
    public void ClearHeaders() => m_headers.Clear();
}
