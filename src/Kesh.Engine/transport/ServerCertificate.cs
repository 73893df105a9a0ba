using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Kesh.Engine;

/// <summary>The certificate that a server makes for itself at its first start and keeps in the data folder.</summary>
public static class ServerCertificate
{
    public const string fileName = "server-certificate.pem";

    /// <exception cref="IOException">The file is damaged, or cannot be read or written.</exception>
    public static X509Certificate2 LoadOrCreate(string dataFolder)
    {
        string path = Path.Combine(dataFolder, fileName);
        try
        {
            if (!File.Exists(path)) PrivateFile.Write(path, Create());
            using var certificate = X509Certificate2.CreateFromPemFile(path);

            // Windows will not serve TLS with a key that came straight from PEM.
            return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), password: null);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            throw new IOException($"The server's certificate {path} is damaged. Restore it from a backup, or delete "
                + "it to have a new one made, which returning players will be warned about.", error);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException($"Cannot use the server's certificate {path}: {error.Message}", error);
        }
    }

    public static string Fingerprint(X509Certificate certificate) =>
        certificate.GetCertHashString(HashAlgorithmName.SHA256);

    static string Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var now = DateTimeOffset.UtcNow;
        using var certificate = new CertificateRequest("CN=Kesh server", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(now.AddDays(-1), now.AddYears(100));
        return $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n";
    }
}
