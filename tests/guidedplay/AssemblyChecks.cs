[assembly: Verdance.TestSupport.FailOnLoggedErrors]
