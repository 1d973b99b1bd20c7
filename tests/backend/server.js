// Parse Server on this machine for the backend report tests; start.sh passes its settings in the environment.
const path = require('path');
const { ParseServer } = require('parse-server');

const port = Number(process.env.FIXTURE_PARSE_PORT);
const host = '127.0.0.1';

// Reports are read and written only with the master key (the cloud functions use it); clients may only call them.
const masterOnly = { find: {}, count: {}, get: {}, create: {}, update: {}, delete: {}, addField: {}, protectedFields: {} };
const report = (className, fields) => ({ className, fields, classLevelPermissions: masterOnly });
// Texts may be empty (a crash without a stack trace), and Parse takes "" as missing, so they are not required.
const text = { type: 'String' };
const required = type => ({ type, required: true });

// The fixture's data is thrown away at the stop, so the stop need not wait for Parse's graceful shutdown.
process.on('SIGTERM', () => process.exit(0));

const options = {
  appId: process.env.FIXTURE_PARSE_APP_ID,
  masterKey: process.env.FIXTURE_PARSE_MASTER_KEY,
  databaseURI: process.env.FIXTURE_DATABASE_URI,
  cloud: path.join(__dirname, 'cloud', 'main.js'),
  serverURL: `http://${host}:${port}/parse`,
  mountPath: '/parse',
  host,
  port,
  logsFolder: null,
  logLevel: 'error',
  masterKeyIps: ['127.0.0.1', '::1'],
  routeAllowList: ['health', 'functions/ReportCrash', 'functions/ReportGameResult'],
  schema: {
    strict: true,
    lockSchemas: true,
    definitions: [
      report('CrashReport', {
        AppVersion: text, Platform: text, LogString: text, StackTrace: text, GameSeed: required('Object'),
      }),
      report('GameResult', { UniqueKey: required('String'), GameSeed: required('String'), Reports: required('Number') }),
    ],
    // Two reports of one run may be in flight at once: the database keeps one result per "UniqueKey".
    afterMigration: () => server.config.databaseController.adapter.ensureUniqueness('GameResult', null, ['UniqueKey']),
  },
};

const server = new ParseServer(options);
server.startApp(options).catch(() => process.exit(1));
