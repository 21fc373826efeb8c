// Runs the format's own validator over every .glb under assets/ and fails on any error.
import { readFileSync, readdirSync } from 'node:fs';
import { join } from 'node:path';
import { createRequire } from 'node:module';

const require = createRequire(join(process.env.VALIDATOR_HOME, 'node_modules', 'index.js'));
const validator = require('gltf-validator');
const folder = process.argv[2] ?? 'assets';
const files = readdirSync(folder).filter(f => f.endsWith('.glb')).sort();
if (files.length === 0) { console.error(`no .glb files in ${folder}`); process.exit(1); }
let failed = 0;
for (const file of files) {
  let report;
  try {
    report = await validator.validateBytes(new Uint8Array(readFileSync(join(folder, file))), { uri: file, maxIssues: 50 });
  } catch (e) {
    console.log(`${file}: not readable as glTF: ${e.message ?? e}`);
    failed++;
    continue;
  }
  const { numErrors, numWarnings, messages } = report.issues;
  console.log(`${file}: ${numErrors} errors, ${numWarnings} warnings`);
  for (const m of messages.filter(m => m.severity === 0)) console.log(`  error ${m.code} ${m.pointer ?? ''}: ${m.message}`);
  const warnings = [...new Set(messages.filter(m => m.severity === 1).map(m => m.code))];
  if (warnings.length > 0) console.log(`  warnings: ${warnings.join(', ')}`);
  if (numErrors > 0) failed++;
}
process.exit(failed > 0 ? 1 : 0);
