/*
 * Pins down the sample database's limits: its localisation is null, and both log mask members
 * throw NotImplementedException, the property on a repeated read too.
 */
namespace Velmora.Tests.Data;

public class SampleDataBaseTests
{
    [Fact]
    public void The_sample_database_has_no_localisation_and_refuses_every_log_mask_question()
    {
        var dataBase = new global::데이터베이스_베노타용();

        Assert.Null(dataBase.GetLocalize_C);
        Assert.Throws<NotImplementedException>(() => dataBase.GetPrintLogType);
        Assert.Throws<NotImplementedException>(() => dataBase.IsLogType_Func());
        Assert.Throws<NotImplementedException>(() => dataBase.GetPrintLogType);
    }
}
